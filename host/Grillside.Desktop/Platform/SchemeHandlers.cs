using System.Text;
using Grillside.Engine.IO;

namespace Grillside.Desktop.Platform;

/// <summary>
/// Whether an application on this machine declares itself the handler of a link scheme, as the
/// system's opener finds one: on Linux a desktop entry of the XDG data folders
/// (<see cref="InstalledApplications"/>) whose "MimeType" key in its [Desktop Entry] group lists
/// "x-scheme-handler/SCHEME". Other systems declare none here. Read afresh on every question.
/// </summary>
public static class SchemeHandlers
{
    /// <summary>Largest desktop entry read, in bytes; a real one is a few kilobytes.</summary>
    public const int MaxEntryBytes = 64 * 1024;

    private const string MainGroup = "[Desktop Entry]";
    private const string MimeKey = "MimeType";
    private const string SchemeMimePrefix = "x-scheme-handler/";

    /// <summary>True when an application on this machine handles <paramref name="scheme"/>.</summary>
    public static bool Declared(string scheme) =>
        OperatingSystem.IsLinux() && Declared(scheme, Environment.GetEnvironmentVariable);

    /// <summary>True when a desktop entry under the XDG data folders <paramref name="environment"/> names handles <paramref name="scheme"/>.</summary>
    public static bool Declared(string scheme, Func<string, string?> environment)
    {
        var wanted = SchemeMimePrefix + scheme;
        foreach (var (_, file) in InstalledApplications.DesktopEntries(environment))
        {
            if (ListsMimeType(file, wanted)) return true;
        }
        return false;
    }

    /// <summary>True when the desktop entry <paramref name="file"/> lists <paramref name="mimeType"/>; an entry
    /// that cannot be read, or is not UTF-8 text of a bounded size, lists nothing.</summary>
    private static bool ListsMimeType(string file, string mimeType)
    {
        var bytes = BoundedFile.TryRead(file, MaxEntryBytes, out _);
        if (bytes is null) return false;
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        bool inMain = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('['))
            {
                inMain = line == MainGroup;
                continue;
            }
            int equals = line.IndexOf('=');
            if (!inMain || equals < 0 || line[..equals].TrimEnd() != MimeKey) continue;
            foreach (var type in line[(equals + 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                // MIME types compare without regard to case.
                if (string.Equals(type, mimeType, StringComparison.OrdinalIgnoreCase)) return true;
            }
        }
        return false;
    }
}
