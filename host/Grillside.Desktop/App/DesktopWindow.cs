using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Platform;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// The game window: resizable, vsynced at a 60 fps target, with 4× multisampling when chosen
/// (<see cref="MsaaChoice"/>) and the driver offers it. Fullscreen is borderless (the desktop's resolution is never switched). Escape does not close it.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int TargetFps = 60;

    /// <summary>Smallest window the player can drag to, in pixels.</summary>
    public const int MinWidth = 320, MinHeight = 240;

    public DesktopWindow(HostOptions options, bool verboseRaylib)
    {
        using (var probe = DisplayProbe.Connect(out var problem))
        {
            if (problem is not null) throw new WindowUnavailableException($"The window cannot be opened: {problem}.");
            Raylib.SetTraceLogLevel(verboseRaylib ? TraceLogLevel.Info : TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            Samples = MsaaChoice.Samples(options.Msaa);
            if (Samples > 0) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetConfigFlags(flags);
            SoftwareRasterThreads = RasterThreads.LeaveOneCoreForDrawing();
            Raylib.InitWindow(options.Width, options.Height, Grillside.Game.Platform.Application.ProductName);
        }
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("The window could not be opened (is a display available?).");
        Raylib.SetWindowMinSize(Math.Min(MinWidth, options.Width), Math.Min(MinHeight, options.Height));
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.MaxFps ?? TargetFps);
        if (options.Fullscreen) ToggleFullscreen();
    }

    /// <summary>The raster threads software GL starts if it draws this window (<see cref="RasterThreads"/>); null off Linux.</summary>
    public string? SoftwareRasterThreads { get; }

    /// <summary>Multisampling asked of the driver: 0 or 4 samples.</summary>
    public int Samples { get; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int RenderWidth => Raylib.GetRenderWidth();

    public int RenderHeight => Raylib.GetRenderHeight();

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Dispose() => Raylib.CloseWindow();
}
