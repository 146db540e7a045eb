using Grillside.Desktop.Ads;
using Grillside.Desktop.Input;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Share;
using Grillside.Desktop.Ui;
using Grillside.Engine;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// The host's frame loop, the only code that reads the clock (raylib's frame time). Each turn: screen size,
/// mouse and keys, then one engine frame (or several, at a time scale above 1) whose draw step renders the
/// 3D view, the UI and the host's overlays. The frame is presented only after the engine's end-of-frame
/// routines, so screen captures there see it whole; the toast is drawn after them (and after the screenshot
/// key's shot), so the game's own captures never show it, though --screenshot does.
/// </summary>
internal sealed class FrameLoop(
    World world,
    DesktopWindow window,
    FrameRenderer renderer,
    FrameTimeOverlay overlay,
    DesktopInput input,
    ScriptedPointer script,
    Autoplayer? autoplay,
    PlayGuide? guide,
    WindowPlacement placement,
    RaylibScreenCapture capture,
    QuitRule quit,
    string? screenshotPath,
    DesktopShare share,
    AdLayer ads,
    Toast toast,
    ScreenshotKey screenshotKey,
    double timeScale = 1,
    double? fixedStep = null)
{
    /// <summary>The longest delta handed to the engine, in seconds: a stall (a dragged window, a slow load) is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    /// <summary>The longest game frame when time runs faster than the clock: a faster clock runs more frames, not longer ones.</summary>
    public const double MaxScaledFrame = 1.0 / 30;

    private readonly PreferenceAutosave _autosave = new(world);
    private bool _drawn;
    private Action? _draw;
    private double _ran;

    public void Run()
    {
        _draw ??= Draw;
        while (true)
        {
            double frameTime = Raylib.GetFrameTime();
            overlay.Record(frameTime);
            double delta = (fixedStep ?? Math.Clamp(frameTime, 0, MaxDelta)) * timeScale;
            // Paused frames count towards --quit-after too, so a run that pauses still ends.
            _ran += world.Paused ? delta : 0;

            world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            input.Poll();
            guide?.BeforeFrame(world);
            placement.Track(frameTime);

            _drawn = false;
            // Scripted and autoplayed presses come in before the overlays look, so that the share sheet and
            // a full-window ad take them as they take the player's.
            BeforeGameFrame();
            // Under a full-window ad the game is held: no engine frame, the last scene drawn beneath the ad.
            if (ads.BeforeFrame(delta))
            {
                // At a time scale above 1 the scaled delta is split into game frames of at most
                // MaxScaledFrame, so physics and motions step as finely as in real time; only the last is drawn.
                int frames = timeScale > 1 ? Math.Max(1, (int)Math.Ceiling(delta / MaxScaledFrame - 1e-9)) : 1;
                for (int i = 0; i < frames; i++)
                {
                    if (i > 0)
                    {
                        // A full-window ad opened by the game frame before holds the game from there on, as between drawn frames.
                        if (ads.Screen.IsBlocking)
                        {
                            Draw();
                            break;
                        }
                        BeforeGameFrame();
                    }
                    world.RunFrame(delta / frames, i == frames - 1 ? _draw : null);
                }
            }
            else Draw();
            if (!_drawn) Raylib.BeginDrawing();
            else
            {
                screenshotKey.AfterDrawnFrame();
                toast.Advance(frameTime);
                toast.Draw(world.Screen.Size);
                Rlgl.DrawRenderBatchActive();
            }
            _autosave.AfterFrame();

            // Time held under ads and paused time count, so that --quit-after and scripted clicks still come.
            bool done = quit.ShouldQuit(window.CloseRequested, world.QuitRequested, world.Time.Now + ads.HeldSeconds + _ran);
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

    private void BeforeGameFrame()
    {
        script.BeforeFrame(world.Time.Now + ads.HeldSeconds + _ran);
        autoplay?.BeforeFrame(world);
        // The topmost overlay takes presses first: the ads are drawn over the share sheet.
        ads.RoutePointer(world);
        share.BeforeFrame(world.Pointer, world.Screen.Size);
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        renderer.Draw(world);
        share.Draw(world.Screen.Size, world.Pointer);
        ads.Draw(world.Screen.Size, dimmed: world.Paused);
        overlay.Draw(renderer.LastDrawCount, world.Screen.Size);
        // raylib batches 2D drawing until EndDrawing; flush so a capture before presenting sees it.
        Rlgl.DrawRenderBatchActive();
        _drawn = true;
        capture.FrameReady = true;
    }
}
