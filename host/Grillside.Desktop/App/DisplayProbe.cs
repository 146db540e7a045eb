using System.Runtime.InteropServices;

namespace Grillside.Desktop.App;

/// <summary>
/// Checks on Linux that an X display can be reached before raylib tries: raylib's window set-up
/// crashes the process when it cannot connect, instead of reporting it.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened (or the check does not apply), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display is available (DISPLAY is not set; on a headless machine run under xvfb-run)";
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library is missing ({e.Message})";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
