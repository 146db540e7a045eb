using Grillside.Desktop.Ads;
using Grillside.Desktop.Input;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Share;
using Grillside.Engine;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// The host's frame loop, the only code that reads the clock (raylib's frame time). Each turn: screen size,
/// mouse and keys, then one engine frame whose draw step renders the 3D view and UI. The frame is
/// presented only after the engine's end-of-frame routines, so screen captures there see it whole.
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
    AdLayer ads)
{
    /// <summary>The longest delta handed to the engine, in seconds: a stall (a dragged window, a slow load) is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    private readonly PreferenceAutosave _autosave = new(world);

    public void Run()
    {
        double ran = 0;
        while (true)
        {
            double frameTime = Raylib.GetFrameTime();
            overlay.Record(frameTime);
            double delta = Math.Clamp(frameTime, 0, MaxDelta);
            // Paused frames count towards --quit-after too, so a run that pauses still ends.
            ran += world.Paused ? delta : 0;

            world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            input.Poll();
            guide?.BeforeFrame(world);
            placement.Track();
            script.BeforeFrame(world.Time.Now + ads.HeldSeconds + ran);
            autoplay?.BeforeFrame(world);
            share.BeforeFrame(world.Pointer, world.Screen.Size);

            bool drawn = false;
            void Draw()
            {
                Raylib.BeginDrawing();
                renderer.Draw(world);
                share.Draw(world.Screen.Size, world.Pointer);
                ads.Draw(world.Screen.Size);
                overlay.Draw(renderer.LastDrawCount);
                // raylib batches 2D drawing until EndDrawing; flush so a capture before presenting sees it.
                Rlgl.DrawRenderBatchActive();
                drawn = true;
                capture.FrameReady = true;
            }
            // Under a full-window ad the game is held: no engine frame, the last scene drawn beneath the ad.
            if (ads.BeforeFrame(world, delta)) world.RunFrame(delta, Draw);
            else Draw();
            if (!drawn) Raylib.BeginDrawing();
            _autosave.AfterFrame();

            // Time held under ads and paused time count, so that --quit-after and scripted clicks still come.
            bool done = quit.ShouldQuit(window.CloseRequested, world.QuitRequested, world.Time.Now + ads.HeldSeconds + ran);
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
}
