namespace Grillside.Desktop.Input;

/// <summary>
/// Chooses how this system's own button and key events reach <see cref="RawInputQueue"/>: GLFW's callbacks
/// on Linux (<see cref="GlfwInputHook"/>), raylib's window procedure on Windows (<see cref="WindowProcHook"/>),
/// AppKit's local event monitor on macOS (<see cref="CocoaEventMonitor"/>).
/// </summary>
internal static class InputRoutes
{
    /// <summary>Starts, on a worker, whatever finding this system's route takes before the window is open (raylib must be loaded).</summary>
    public static void PrepareAhead()
    {
        if (OperatingSystem.IsLinux()) GlfwInputHook.FindAhead();
    }

    /// <summary>Installs the route for this system on the open window: its name, or null with the reason none could be installed.</summary>
    public static string? TryInstall(out string? problem)
    {
        if (OperatingSystem.IsLinux()) return GlfwInputHook.TryInstall(out problem) ? "GLFW's callbacks" : null;
        if (OperatingSystem.IsWindows()) return WindowProcHook.TryInstall(out problem) ? "the window procedure" : null;
        if (OperatingSystem.IsMacOS()) return CocoaEventMonitor.TryInstall(out problem) ? "AppKit's event monitor" : null;
        problem = "no route to the window system's own events is built for this system";
        return null;
    }
}
