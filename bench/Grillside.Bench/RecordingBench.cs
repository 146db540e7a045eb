using System.Diagnostics;
using System.Globalization;
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Replay;
using Grillside.Engine;
using Grillside.Engine.Preferences;
using Grillside.Game.Platform;
using Grillside.Scene.Autoplay;

namespace Grillside.Bench;

/// <summary>
/// What recording a session costs, side by side in one run: the game's whole frame (engine, 3D, UI, swap;
/// the world moving, the autoplayer playing) in a world that records into a file against the same frame in
/// a world that does not, in alternating blocks, with a third world that does not record either as the
/// measure of the noise between two worlds; then whole autoplayed levels recorded headless (bytes per
/// minute of play) and replayed headless (wall seconds per minute of play).
/// </summary>
internal static class RecordingBench
{
    private const int Levels = 10;

    public static void Run(BenchSettings settings)
    {
        var inv = CultureInfo.InvariantCulture;
        var folder = Directory.CreateTempSubdirectory("grillside-bench-recording-");
        try
        {
            Console.WriteLine(string.Format(inv, "kitchen {0}x{1}, MSAA {2}, vsync off, {3} frames per loop in blocks of {4}, from the grilling (46 s) on",
                settings.Width, settings.Height, settings.Msaa ? "4x" : "off", settings.Frames, BenchSettings.BlockFrames));
            Console.WriteLine();
            var (plainWorld, assets) = Grilling();
            var (recordedWorld, _) = Grilling();
            var (otherWorld, _) = Grilling();
            using var recorder = SessionStart.Record(Path.Combine(folder.FullName, "live.grr"), recordedWorld, recordedWorld.Log,
                Header(recordedWorld), explicitly: true) ?? throw new IOException("the bench's recording could not be made");
            using var plainRenderer = new FrameRenderer(assets, plainWorld.Log);
            using var recordedRenderer = new FrameRenderer(assets, recordedWorld.Log);
            using var otherRenderer = new FrameRenderer(assets, otherWorld.Log);
            var plain = new LiveHostLoop(new LiveKitchen(plainWorld, new Autoplayer(3, 1)), plainRenderer, "game frame");
            var recorded = new LiveHostLoop(new LiveKitchen(recordedWorld, new Autoplayer(3, 1)), recordedRenderer, "game frame, recording");
            var other = new LiveHostLoop(new LiveKitchen(otherWorld, new Autoplayer(3, 1)), otherRenderer, "game frame, another world not recording");
            for (int i = 0; i < 5; i++)
            {
                plain.DrawFrame();
                recorded.DrawFrame();
                other.DrawFrame();
            }
            var times = Program.Measure(settings, [recorded, plain, other]);
            Console.WriteLine("| loop | median ms | p25 ms | p75 ms | / without (median, p25..p75) |");
            Console.WriteLine("| --- | ---: | ---: | ---: | ---: |");
            foreach (var t in times)
                Console.WriteLine(string.Format(inv, "| {0} | {1:0.000} | {2:0.000} | {3:0.000} | **{4:0.000}** ({5:0.000}..{6:0.000}) |",
                    t.Name, t.Median, t.P25, t.P75, t.Median / times[1].Median, t.P25 / times[1].P25, t.P75 / times[1].P75));
            Console.WriteLine();
            RecordedLevels(folder.FullName, inv);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A kitchen played by the autoplayer up to the grilling, at the game's 60 frames a second.</summary>
    private static (World, Grillside.Engine.Resources.IAssetSource) Grilling()
    {
        var (world, assets) = KitchenBench.NewWorld();
        var player = new Autoplayer(1, 1);
        while (world.Time.Now < 46)
        {
            player.BeforeFrame(world);
            world.RunFrame(LiveKitchen.Step);
        }
        return (world, assets);
    }

    private static SessionHeader Header(World world) =>
        new(AppVersion.Text, world.Random.Seed, SceneCatalogNames.Kitchen, false, world.Screen.Width, world.Screen.Height,
            world.Preferences is StoredPreferences s ? SessionStart.Preferences(s) : []);

    /// <summary>Whole levels recorded headless at 60 frames a second, then replayed headless from the file.</summary>
    private static void RecordedLevels(string folder, CultureInfo inv)
    {
        var path = Path.Combine(folder, "levels.grr");
        ProcessState.ResetForNewProcess();
        var (world, assets) = KitchenBench.NewWorld();
        var recorder = SessionStart.Record(path, world, world.Log, Header(world), explicitly: true)!;
        var player = new Autoplayer(Levels, 2);
        long frames = 0;
        while (!world.QuitRequested && frames < Levels * 600 * 60L)
        {
            player.BeforeFrame(world);
            world.RunFrame(LiveKitchen.Step);
            frames++;
        }
        recorder.Finish(world);
        double minutes = world.Time.Now / 60;
        long bytes = new FileInfo(path).Length;
        ProcessState.ResetForNewProcess();
        var session = SessionReader.Read(path, AppVersion.Text);
        long start = Stopwatch.GetTimestamp();
        var outcome = SessionReplay.RunHeadless(session, assets, new Grillside.Engine.Diagnostics.Log(), folder);
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine(string.Format(inv,
            "{0} autoplayed levels ({1:0.0} min of play, {2} frames, a fixed 1/60 s step): **{3:0.0} KB per minute** of play; replayed headless in {4:0.00} s: **{5:0.000} wall s per minute** of play; {6}",
            Levels, minutes, frames, bytes / 1024.0 / minutes, wall, wall / minutes, outcome));
    }
}
