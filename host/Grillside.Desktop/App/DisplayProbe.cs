using System.Runtime.InteropServices;

namespace Grillside.Desktop.App;

/// <summary>
/// Checks on Linux that an X display can be reached before raylib tries: raylib's window set-up
/// crashes the process when it cannot connect, instead of reporting it. The probe's connection is
/// held until the window is open: an X server that resets when its last client leaves (Xvfb does)
/// would otherwise be resetting just as raylib connects, and refuse it.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private nint _display;

    private DisplayProbe(nint display) => _display = display;

    /// <summary>Connects to the display; <paramref name="problem"/> says why not when that fails (null when a window can be opened).</summary>
    public static DisplayProbe Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "no display is available (DISPLAY is not set; on a headless machine run under xvfb-run)";
            return new DisplayProbe(0);
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) problem = $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
            return new DisplayProbe(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X11 library is missing ({e.Message})";
            return new DisplayProbe(0);
        }
    }

    /// <summary>Lets go of the probe's connection.</summary>
    public void Dispose()
    {
        if (_display == 0) return;
        _ = XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
