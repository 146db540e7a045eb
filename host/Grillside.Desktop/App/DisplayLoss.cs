using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.App;

/// <summary>
/// On Linux, Xlib ends the process when the connection to the X server breaks (the server died, the
/// session ended, a remote display dropped), without unwinding anything. This installs Xlib's fatal
/// I/O error handler so that, before that exit, the player's choices are saved and one log line says
/// what happened. One per process: Xlib has a single handler.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private static Log? s_log;
    private static Action? s_saveNow;

    /// <summary>Installs the handler (after the window is open, so it replaces any the windowing library set).</summary>
    public static void SaveOnLoss(Log log, Action saveNow)
    {
        if (!OperatingSystem.IsLinux()) return;
        s_log = log;
        s_saveNow = saveNow;
        try
        {
            _ = XSetIOErrorHandler(&OnIoError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write($"Display loss handling is not available ({e.Message}).");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIoError(nint display)
    {
        try
        {
            s_log?.Write("The connection to the display was lost: saving and quitting.");
            s_saveNow?.Invoke();
            s_log?.Write("Grillside closed.");
        }
        catch
        {
            // Nothing may escape into Xlib; it exits the process when this returns.
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
