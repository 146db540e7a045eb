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
    DesktopShare share,

    AdLayer ads)
{
    /// <summary>The longest delta handed to the engine, in seconds: a stall (a dragged window, a slow load) is not replayed as a jump.</summary>
    public const double MaxDelta = 0.1;

    private readonly PreferenceAutosave _autosave = new(world);

    public void Run()
    {
        while (true)
        {
            HandleKeys();

            double frameTime = Raylib.GetFrameTime();
            overlay.Record(frameTime);
            double delta = Math.Clamp(frameTime, 0, MaxDelta);

            world.Screen.Resize(window.RenderWidth, window.RenderHeight);
            pointer.Poll();
            script.BeforeFrame(world.Time.Now + ads.HeldSeconds);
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

            // Time held under ads counts, so that --quit-after and scripted clicks still come.
            bool done = quit.ShouldQuit(window.CloseRequested, world.QuitRequested, world.Time.Now + ads.HeldSeconds);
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

    /// <summary>Reads raylib's queue of key presses, which keeps a press even when its release came in the same frame.</summary>
    private void HandleKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.F11) window.ToggleFullscreen();
            else if (key == KeyboardKey.F3) overlay.Toggle();
            else if (!ads.HandleKey(world, key)) share.OnKey(key); // Escape closes the share sheet, F12 takes a screenshot
        }
    }
}
