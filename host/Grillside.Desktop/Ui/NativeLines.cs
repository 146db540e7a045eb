using System.Runtime.InteropServices;

namespace Grillside.Desktop.Ui;

/// <summary>
/// A label's text split at '\n' (a trailing '\r' dropped from each line) into native UTF-8 lines, made
/// once per distinct text, so drawing a label allocates nothing per frame (splitting it, or raylib's
/// string overloads, would). Texts that change (a countdown, a count) add entries: past
/// <see cref="MaxTexts"/> the cache is emptied and refilled with the texts still drawn.
/// </summary>
internal sealed class NativeLines : IDisposable
{
    public const int MaxTexts = 256;

    private readonly Dictionary<string, IntPtr[]> _texts = new(StringComparer.Ordinal);

    /// <summary>The lines of <paramref name="text"/>, each a pointer to NUL-terminated UTF-8 owned by this cache.</summary>
    public IntPtr[] Of(string text)
    {
        if (_texts.TryGetValue(text, out var lines)) return lines;
        if (_texts.Count >= MaxTexts) Clear();
        var parts = text.Split('\n');
        lines = new IntPtr[parts.Length];
        for (int i = 0; i < parts.Length; i++) lines[i] = Marshal.StringToCoTaskMemUTF8(parts[i].TrimEnd('\r'));
        _texts.Add(text, lines);
        return lines;
    }

    private void Clear()
    {
        foreach (var lines in _texts.Values)
            foreach (var p in lines) Marshal.FreeCoTaskMem(p);
        _texts.Clear();
    }

    public void Dispose() => Clear();
}
