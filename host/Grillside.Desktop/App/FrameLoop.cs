using Grillside.Desktop.Input;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// The host's frame loop, the only code that reads the clock (raylib's frame time). Each turn: keys,
/// screen size, pointer, then one engine frame whose draw step renders the 3D view and UI. The frame is
/// presented only after the engine's end-of-frame routines, so screen captures there see it whole.
/// </summary>
internal sealed class FrameLoop(
    World world,
    DesktopWindow window,
    FrameRenderer renderer,
    FrameTimeOverlay overlay,
    PointerBridge pointer,
    ScriptedPointer script,
    Autoplayer? autoplay,
    RaylibScreenCapture capture,
    QuitRule quit,
    string? screenshotPath,
    double timeScale = 1,
    double? fixedStep = null)
{
    /// <summary>The longest delta handed to the engine, in seconds: a stall (a dragged window, a slow load) is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    /// <summary>The longest game frame when time runs faster than the clock: a faster clock runs more frames, not longer ones.</summary>
    public const double MaxScaledFrame = 1.0 / 30;

    private bool _drawn;
    private Action? _draw;

    public void Run()
    {
        while (true)
        {
            HandleKeys();

            double frameTime = Raylib.GetFrameTime();
            overlay.Record(frameTime);
            double delta = (fixedStep ?? Math.Clamp(frameTime, 0, MaxDelta)) * timeScale;

            world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            pointer.Poll();

            // At a time scale above 1 the scaled delta is split into game frames of at most
            // MaxScaledFrame, so physics and motions step as finely as in real time; only the last is drawn.
            int frames = timeScale > 1 ? Math.Max(1, (int)Math.Ceiling(delta / MaxScaledFrame - 1e-9)) : 1;
            _drawn = false;
            _draw ??= Draw;
            for (int i = 0; i < frames; i++)
            {
                script.BeforeFrame(world.Time.Now);
                autoplay?.BeforeFrame(world);
                world.RunFrame(delta / frames, i == frames - 1 ? _draw : null);
            }
            if (!_drawn) Raylib.BeginDrawing();

            bool done = quit.ShouldQuit(window.CloseRequested, world.QuitRequested, world.Time.Now);
            if (done && screenshotPath is not null) capture.CaptureToFile(screenshotPath);
            capture.FrameReady = false;
            Raylib.EndDrawing();
            if (done)
            {
                world.Log.Write($"Quitting: {quit.Reason}.");
                return;
            }
        }
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        renderer.Draw(world);
        overlay.Draw(renderer.LastDrawCount);
        // raylib batches 2D drawing until EndDrawing; flush so a capture before presenting sees it.
        Rlgl.DrawRenderBatchActive();
        _drawn = true;
        capture.FrameReady = true;
    }

    /// <summary>Reads raylib's queue of key presses, which keeps a press even when its release came in the same frame.</summary>
    private void HandleKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11) window.ToggleFullscreen();
            else if (key == KeyboardKey.F3) overlay.Toggle();
        }
    }
}
