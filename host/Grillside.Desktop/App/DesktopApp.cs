using Grillside.Desktop.Audio;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Input;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;
using Grillside.Game.Platform;
using Grillside.Scene.Autoplay;

namespace Grillside.Desktop.App;

/// <summary>
/// Puts the game on the desktop: log, preferences, window, audio and the world with its platform
/// services, then the frame loop; on the way out everything is saved and freed in reverse order.
/// </summary>
internal sealed class DesktopApp(HostOptions options)
{
    public int Run()
    {
        var paths = HostPaths.For(options);
        var log = new Log();
        using var fileLog = new FileLogSink(paths.LogFile);
        log.AddSink(fileLog);
        if (options.LogToStderr) log.AddSink(new StderrLogSink());
        log.Write($"Grillside {AppVersion.Text} starting: data in '{paths.DataDirectory}', preferences in '{paths.PreferencesFile}'.");

        var preferences = new FilePreferences(paths.PreferencesFile, log);
        try
        {
            return RunWindow(paths, log, preferences);
        }
        catch (Exception e)
        {
            log.Write($"Grillside stopped on an error: {e}");
            Console.Error.WriteLine($"grillside: {e.Message}");
            return 1;
        }
        finally
        {
            preferences.Save();
            log.Write("Grillside closed.");
        }
    }

    private int RunWindow(HostPaths paths, Log log, FilePreferences preferences)
    {
        var assets = new DirectoryAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"));
        using var window = new DesktopWindow(options, verboseRaylib: options.LogToStderr);
        using var audio = new AudioDevice(assets, log);
        using var renderer = new FrameRenderer(assets, log, merge: options.Render != "naive");

        var world = new World(new WorldOptions
        {
            Log = log,
            Preferences = preferences,
            Assets = assets,
            AudioOutput = audio.Output,
            Seed = options.Seed,
        });
        log.Write(window.Samples > 0 ? "Anti-aliasing: 4x multisampling." : "Anti-aliasing: off.");
        if (options.TimeScale != 1) log.Write($"Game time runs {options.TimeScale:0.###} times as fast as the clock.");
        var capture = new RaylibScreenCapture(log);
        world.Services.Set<IDataFolder>(new DataFolder(paths.DataDirectory));
        world.Services.Set<IApplicationServices>(new DesktopApplicationServices(log, new SystemUrlOpener(log)));
        world.Services.Set<IScreenCapture>(capture);

        world.Screen.Resize(window.RenderWidth, window.RenderHeight);
        SceneCatalog.Register(world.Scenes, options.Scene);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);

        var autoplay = options.AutoplayLevels is { } levels ? new Autoplayer(levels, options.Seed ?? Environment.TickCount) : null;
        if (autoplay is not null) log.Write($"Autoplay: playing {options.AutoplayLevels} level(s).");
        new FrameLoop(world, window, renderer, new FrameTimeOverlay(options.ShowFrameTimes), new PointerBridge(world.Pointer),
            new ScriptedPointer(world.Pointer, options.Clicks), autoplay, capture, new QuitRule(options.QuitAfterSeconds), options.ScreenshotPath, options.TimeScale, options.FixedStep).Run();
        log.Write($"Renderer: {renderer.LastDrawCount} draws in the last frame, {renderer.Scene.List.Culled} renderers culled, {renderer.Scene.List.Batcher.RebuildCount} merges.");
        if (options.ScreenshotPath is { } shot) log.Write($"Screenshot written to '{Path.GetFullPath(shot)}'.");
        return 0;
    }
}
