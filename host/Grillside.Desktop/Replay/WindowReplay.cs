using Grillside.Desktop.App;
using Grillside.Desktop.Audio;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Replay;

/// <summary>
/// --replay FILE: the recorded session replayed in a window, at the pace it was played, to watch. The
/// frame-time overlay (F3) is on from the start and says it is a replay and how far it has come; F11
/// toggles fullscreen; closing the window ends it. Nothing is opened, shown by another program or written
/// outside a temporary data folder: the replay's services answer from the recording. The window closes a
/// moment after the last frame; the exit status is that of --replay-check. --time-scale X plays it X times as fast.
/// </summary>
internal sealed class WindowReplay(HostOptions options)
{
    /// <summary>How long the last frame stays on screen before the window closes, in seconds.</summary>
    public const double EndHoldSeconds = 1.5;

    /// <summary>Recorded frames caught up at most per drawn frame, so a slow machine slows the replay rather than freezing it.</summary>
    public const int MaxFramesPerTurn = 8;

    public int Run()
    {
        Session session;
        try
        {
            session = SessionReader.Read(options.ReplayFile!, AppVersion.Text);
        }
        catch (SessionFormatException e)
        {
            Console.Error.WriteLine($"grillside: {e.Message}");
            return HeadlessReplay.Unreplayable;
        }
        var folder = Directory.CreateTempSubdirectory("grillside-replay-");
        var log = new Log();
        if (options.LogToStderr) log.AddSink(new StderrLogSink());
        try
        {
            using var fileLog = new FileLogSink(Path.Combine(folder.FullName, "grillside.log"));
            log.AddSink(fileLog);
            return Play(session, log, folder.FullName);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"grillside: {e.Message}");
            return 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private int Play(Session session, Log log, string folder)
    {
        var assets = new DirectoryAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"));
        RaylibLogBridge.Attach(log, options.RaylibInfo);
        var first = session.Frames.Count > 0 ? session.Frames[0] : null;
        var shape = options with { Width = first?.Width ?? session.Header.Width, Height = first?.Height ?? session.Header.Height, Fullscreen = false };
        using var audio = new AudioDevice(assets, log);
        using var window = new DesktopWindow(shape, verboseRaylib: options.RaylibInfo);
        using var renderer = new FrameRenderer(assets, log, merge: options.Render != "naive");
        var (world, playback) = SessionReplay.Prepare(session, assets, log, audio.Output, folder);
        var overlay = new FrameTimeOverlay(visible: true);
        var capture = new RaylibScreenCapture(log);
        void Draw()
        {
            renderer.Draw(world);
            overlay.Label = $"REPLAY {playback.Played + 1}/{session.Frames.Count}";
            overlay.Draw(renderer.LastDrawCount, world.Screen.Size);
        }

        double due = 0, held = 0;
        Action draw = Draw;
        while (!window.CloseRequested)
        {
            double frameTime = Raylib.GetFrameTime();
            overlay.Record(frameTime);
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Toggle();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            Raylib.BeginDrawing();
            if (playback.Done)
            {
                Draw();
                held += frameTime;
                if (held >= EndHoldSeconds) break;
            }
            else
            {
                // The recorded frames due by now, the last of them drawn; at least one a turn.
                due += Math.Min(frameTime, FrameLoop.MaxDelta) * options.TimeScale;
                int most = (int)Math.Ceiling(MaxFramesPerTurn * Math.Max(1, options.TimeScale));
                for (int i = 0; i < most && !playback.Done; i++)
                {
                    double delta = session.Frames[playback.Played].Delta;
                    bool last = i == most - 1 || playback.Played + 1 == session.Frames.Count
                        || due - delta < session.Frames[playback.Played + 1].Delta;
                    playback.Step(last ? draw : null);
                    due = Math.Max(0, due - delta);
                    if (last) break;
                }
            }
            Rlgl.DrawRenderBatchActive();
            if (playback.Done && options.ScreenshotPath is { } shot && held == 0)
            {
                capture.FrameReady = true;
                capture.CaptureToFile(shot);
            }
            Raylib.EndDrawing();
            // The window follows the recorded window's size, so the picture is the one the player saw.
            if (!window.IsFullscreen && (window.RenderWidth != world.Screen.Width || window.RenderHeight != world.Screen.Height))
                Raylib.SetWindowSize(world.Screen.Width, world.Screen.Height);
        }
        var outcome = SessionReplay.Outcome(session, playback);
        Console.Out.WriteLine($"grillside: {outcome}");
        return outcome.Matched ? 0 : HeadlessReplay.Diverged;
    }
}
