using System.Runtime.InteropServices;

namespace Grillside.Desktop.Ui;

/// <summary>
/// Fixed texts as native UTF-8, converted once: drawing them through raylib's pointer overloads
/// makes no garbage per frame, where the string overloads convert (and allocate) on every call.
/// </summary>
internal sealed class NativeTexts : IDisposable
{
    private readonly Dictionary<string, IntPtr> _texts = new(StringComparer.Ordinal);

    public unsafe sbyte* Of(string text)
    {
        if (!_texts.TryGetValue(text, out var p)) _texts[text] = p = Marshal.StringToCoTaskMemUTF8(text);
        return (sbyte*)p;
    }

    public void Dispose()
    {
        foreach (var p in _texts.Values) Marshal.FreeCoTaskMem(p);
        _texts.Clear();
    }
}
