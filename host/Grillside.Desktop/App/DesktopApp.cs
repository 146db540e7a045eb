using Grillside.Desktop.Ads;
using Grillside.Desktop.Audio;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Input;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Replay;
using Grillside.Desktop.Share;
using Grillside.Desktop.Ui;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;
using Grillside.Game.Advertising;
using Grillside.Game.Platform;
using Grillside.Scene.Autoplay;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.App;

/// <summary>
/// Puts the game on the desktop: log, preferences, window, audio and the world with its platform
/// services, then the frame loop; on the way out everything is saved and freed in reverse order.
/// </summary>
internal sealed class DesktopApp(HostOptions options)
{
    public int Run()
    {
        Application.Version = AppVersion.Text;
        HostPaths paths;
        try
        {
            paths = HostPaths.For(options);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            Console.Error.WriteLine($"grillside: {e.Message}");
            return 1;
        }
        var log = new Log();
        using var fileLog = new FileLogSink(paths.LogFile);
        log.AddSink(fileLog);
        if (options.LogToStderr) log.AddSink(new StderrLogSink());
        log.Write($"Grillside {AppVersion.Text} starting: data in '{paths.DataDirectory}', preferences in '{paths.PreferencesFile}'.");

        FilePreferences? preferences = null;
        using var signals = new QuitSignals(log, () => preferences?.Save());
        try
        {
            // Inside the guard: whatever a damaged file does to the loader ends here, not in a stack trace.
            preferences = new FilePreferences(paths.PreferencesFile, log, ReportSaveFailure);
            _startPreferences = SessionStart.Preferences(preferences);
            return RunWindow(paths, log, preferences, signals);
        }
        catch (WindowUnavailableException e)
        {
            log.Write($"Grillside could not start: {e.Message}");
            Console.Error.WriteLine($"grillside: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            log.Write($"Grillside stopped on an error: {e}");
            Console.Error.WriteLine($"grillside: {e.Message}");
            return 1;
        }
        finally
        {
            preferences?.Save();
            preferences?.RemoveLockFile();
            log.Write("Grillside closed.");
            signals.Finished();
        }
    }

    private IReadOnlyList<KeyValuePair<string, int>> _startPreferences = [];

    /// <summary>A player without --log would never learn that their choices are not being kept.</summary>
    private void ReportSaveFailure(string message)
    {
        if (!options.LogToStderr) Console.Error.WriteLine($"grillside: {message}");
    }

    private int RunWindow(HostPaths paths, Log log, FilePreferences preferences, QuitSignals signals)
    {
        if (options.ScreenshotPath is { } target && ScreenshotTarget.Problem(target) is { } unwritable)
        {
            log.Write($"The screenshot cannot be written to '{Path.GetFullPath(target)}': {unwritable}.");
            Console.Error.WriteLine($"grillside: the screenshot cannot be written to '{target}': {unwritable}");
            return 1;
        }
        var assetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");
        var assets = new DirectoryAssetSource(assetsRoot);
        RaylibLogBridge.Attach(log, options.RaylibInfo);
        var placement = new WindowPlacement(preferences, log);
        var shape = placement.Choose(options);
        // The audio device opens on a worker, and the world, made with its output, is built after it there.
        using var audioOpening = new BackgroundBuild<AudioDevice>(() => new AudioDevice(assets, log), release: device => device.Dispose());
        using var houseAds = new HouseAdNetwork(AdSettings(), log);
        if (options.AdsDeveloperKeys) HouseAdUnits.UseForRewardedFormats();
        // The world and its first scene need no GL context: they are built on a worker while the window
        // opens (each takes a good part of the start-up), and handed over before anything else touches them.
        using var sceneAhead = new RenderAhead();
        using var build = new BackgroundBuild<World>(() => BuildWorld(assets, log, preferences, audioOpening.Result, houseAds, shape, sceneAhead));
        // The UI's sprites and font need no GL context either: decoded and rasterised on workers meanwhile, only uploaded later.
        using var pictures = new PicturesAhead(assets, UiRenderer.SpriteFolder, ".png");
        using var font = new BackgroundBuild<FontRaster>(() => FontRaster.Make(UiFont.Candidates, UiFont.RasterSize));
        using var icons = new BackgroundBuild<WindowIconImages>(() => WindowIcon.Read(assetsRoot));
        InputRoutes.PrepareAhead();
        // Placed while windowed, so that leaving fullscreen later comes back to the remembered place.
        using var window = new DesktopWindow(shape with { Fullscreen = false }, verboseRaylib: options.RaylibInfo);
        var world = build.Take();
        using var audio = audioOpening.Take();
        // Said once on the terminal too, unless the log already goes there.
        if (!audio.IsOpen && !options.LogToStderr) Console.Error.WriteLine($"grillside: {AudioDevice.NoDeviceMessage}");
        placement.RestorePosition(shape.Fullscreen);
        if (shape.Fullscreen) window.ToggleFullscreen();
        WindowIcon.Apply(icons.Take(), log);
        DisplayLoss.SaveOnLoss(log, preferences.Save);
        using var renderer = new FrameRenderer(assets, log, merge: options.Render != "naive", pictures, font.Take(), sceneAhead);

        log.Write(window.Samples > 0 ? "Anti-aliasing: 4x multisampling." : "Anti-aliasing: off.");
        if (window.SoftwareRasterThreads is { } threads) log.Write($"Software GL, where it draws: {threads} raster threads.");
        if (options.TimeScale != 1) log.Write($"Game time runs {options.TimeScale:0.###} times as fast as the clock.");
        var capture = new RaylibScreenCapture(log);
        using var adRenderer = new AdRenderer(renderer.Textures, renderer.Font, houseAds.Settings);
        if (renderer.CoverShader is { } coverShader) renderer.OverCover = new AdCover(houseAds.Screen, coverShader);
        world.Services.Set<IDataFolder>(new DataFolder(paths.DataDirectory));
        IUrlOpener opener = options.LinksFile is { } linksFile ? new RecordingUrlOpener(linksFile, log) : new SystemUrlOpener(log);
        var links = new DesktopApplicationServices(log, opener);
        world.Services.Set<IApplicationServices>(links);
        houseAds.Screen.ClickThrough = creative => links.OpenUrl(OurAds.StoreLink + creative.AppId);
        world.Services.Set<IDeviceRuntime>(new DesktopDeviceRuntime());
        world.Services.Set<IScreenCapture>(capture);
        using var toast = new Toast(log, renderer.Font);
        world.Services.Set<IToast>(toast);
        using var share = DesktopShare.Create(log, links, Application.ProductName, renderer.Textures, renderer.Font, toast);
        world.Services.Set<IShareSheet>(share.Sheet);
        world.Services.Set<ILocalClock>(new SystemLocalClock());
        world.Screen.Resize(window.RenderWidth, window.RenderHeight);

        var autoplay = options.AutoplayLevels is { } levels ? new Autoplayer(levels, options.Seed ?? Environment.TickCount, options.AutoplayAtRandom) : null;
        if (autoplay is not null) log.Write($"Autoplay: playing {options.AutoplayLevels} level(s){(options.AutoplayAtRandom ? ", at random" : "")}.");
        var overlay = new FrameTimeOverlay(options.ShowFrameTimes);
        var ads = new AdLayer(houseAds, adRenderer, options.AdsDeveloperKeys, autoClose: autoplay is not null);
        var screenshotKey = new ScreenshotKey(world, capture, toast);
        var input = new DesktopInput(world, log, options.TraceInput, new HostKeys(world, window, overlay, ads, share, screenshotKey).Pressed);
        input.Start();
        // --record FILE records there; otherwise the game keeps this session's recording and the last one's itself.
        var ring = new SessionRing(paths.DataDirectory);
        var recordTo = options.RecordFile ?? ring.Rotate(log);
        using var recorder = recordTo is null ? null
            : SessionStart.Record(recordTo, world, log, new SessionHeader(AppVersion.Text, world.Random.Seed, options.Scene,
                options.AdsDeveloperKeys, shape.Width, shape.Height, _startPreferences), explicitly: options.RecordFile is not null);
        world.Services.Set<ISessionReport>(new SessionReport(paths, recorder, ring, toast, log));
        new FrameLoop(world, window, renderer, overlay, input, new ScriptedPointer(world.Pointer, options.Clicks), autoplay,
            options.Guide ? new PlayGuide() : null, placement, capture, new QuitRule(options.QuitAfterSeconds, signals), options.ScreenshotPath,
            share, ads, toast, screenshotKey, options.TimeScale, options.FixedStep).Run();
        recorder?.Finish(world);
        log.Write($"Renderer: {renderer.LastDrawCount} draws in the last frame, {renderer.Scene.List.Culled} renderers culled, {renderer.Scene.List.Batcher.RebuildCount} merges, {renderer.Meshes.Count} meshes on the GPU ({renderer.Meshes.UploadCount} uploads), {renderer.Scene.LastFlushCount} hand-overs to the rasteriser before the swap.");
        placement.Remember();
        if (options.ScreenshotPath is { } shot)
        {
            if (capture.LastProblem is { } problem)
            {
                Console.Error.WriteLine($"grillside: the screenshot could not be written to '{shot}': {problem}");
                return 1;
            }
            log.Write($"Screenshot written to '{Path.GetFullPath(shot)}'.");
        }
        return signals.Received is null ? 0 : signals.ExitCode;
    }

    /// <summary>
    /// The world with the services its scene looks up while it is built (the others are looked up when
    /// used, and are added once the window is open), sized as the window is asked to be, its first scene loaded.
    /// </summary>
    private World BuildWorld(IAssetSource assets, Log log, FilePreferences preferences, AudioDevice audio, HouseAdNetwork ads, HostOptions shape,
        RenderAhead ahead)
    {
        var world = new World(new WorldOptions
        {
            Log = log,
            Preferences = preferences,
            Assets = assets,
            AudioOutput = audio.Output,
            Seed = options.Seed,
        });
        world.Services.Set<IAdNetwork>(ads);
        world.Screen.Resize(shape.Width, shape.Height);
        SceneCatalog.Register(world.Scenes, options.Scene);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        // Read here, before the world is handed over; the meshes are then prepared and merged on the pool.
        ahead.Start(world, bake: true);
        return world;
    }

    private HouseAdSettings AdSettings() => new()
    {
        FillRate = options.AdsFillRate,
        LatencySeconds = options.AdsLatencySeconds,
        FailureMode = options.AdsFailure switch
        {
            "offline" => HouseAdFailureMode.Offline,
            "flaky" => HouseAdFailureMode.Flaky,
            _ => HouseAdFailureMode.None,
        },
        Seed = options.Seed,
    };
}
