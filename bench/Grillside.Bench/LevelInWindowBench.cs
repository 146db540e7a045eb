using System.Globalization;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Rendering;
using Grillside.Scene.Autoplay;

namespace Grillside.Bench;

/// <summary>
/// A whole autoplayed level in the window, after a warm one: the game's frame (<see cref="LiveHostLoop"/>)
/// and the bare naive floor (<see cref="LiveBareLoop"/>, whose own jitter is the floor's) take turns
/// frame by frame through the level, so both see the same scene and the same machine load. Prints the
/// frame-time spread of each (p99 and max against the median), where the slow frames were (per phase of
/// the level, within each phase, the slowest single frames), the floor's jitter in a still scene (the
/// machine's own part), the game's allocation per frame and its largest single frames, and the gen-2
/// collections during the level.
/// </summary>
internal static class LevelInWindowBench
{
    /// <summary>Frames the floor draws of the still scene before the level.</summary>
    private const int StillFrames = 600;

    /// <summary>Slowest single frames listed per loop.</summary>
    private const int SlowestListed = 8;

    /// <summary>Slowest game frames whose time is taken apart.</summary>
    private const int SlowestDetailed = 16;

    /// <summary>Reloads of the scene measured after the level, and the frames drawn after each (its warm-up uploads have done in far fewer).</summary>
    private const int ReloadsMeasured = 12;
    private const int FramesBetweenReloads = 90;

    /// <summary>Game seconds per row of the timeline.</summary>
    private const double TimelineSpan = 2.0;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(BenchSettings settings)
    {
        var (world, assets) = KitchenBench.NewWorld();
        var player = new Autoplayer(2, 1);
        var kitchen = new LiveKitchen(world, player);
        using var renderer = new FrameRenderer(assets, world.Log);
        var game = new LiveHostLoop(kitchen, renderer);
        using var floor = new LiveBareLoop(kitchen);
        // The first level warms the JIT and the buffers: drawn every third frame, so it takes less time.
        for (long f = 0; player.LevelsCompleted < 1 && f < 600 * 60; f++)
        {
            if (f % 3 == 0) game.DrawFrame();
            else kitchen.Advance();
        }
        // The machine's own jitter: the floor drawing the first level's last picture again and again, nothing moving.
        var still = new FrameTimes("still floor");
        for (int i = 0; i < StillFrames; i++) still.Add(floor.DrawStillFrame());
        var gameFrames = new LevelFrames("game frame");
        var floorFrames = new LevelFrames("bare naive floor");
        long bytes = 0;
        int allocating = 0;
        var largest = new List<(long Bytes, double At, string Phase)>();
        int gen2 = GC.CollectionCount(2);
        long total = GC.GetTotalAllocatedBytes(precise: true);
        while (!world.QuitRequested && gameFrames.Frames.Count < 600 * 30)
        {
            var (at, phase, loads) = (world.Time.Now, LevelPhase.Of(world), world.Scenes.LoadCount);
            int uploads = Uploads(renderer);
            double ms = game.DrawFrame();
            if (world.Scenes.LoadCount != loads) phase = LevelPhase.SceneLoad;
            gameFrames.Add(new LevelFrame(ms, at, phase, renderer.LastDrawCount, renderer.Scene.LastTriangleCount, Uploads(renderer) - uploads,
                game.LastPhases));
            bytes += game.LastAllocated;
            if (game.LastAllocated > 0)
            {
                allocating++;
                largest.Add((game.LastAllocated, at, phase));
            }
            if (world.QuitRequested) break;
            (at, phase, loads) = (world.Time.Now, LevelPhase.Of(world), world.Scenes.LoadCount);
            ms = floor.DrawFrame();
            floorFrames.Add(new LevelFrame(ms, at, world.Scenes.LoadCount != loads ? LevelPhase.SceneLoad : phase));
        }
        total = GC.GetTotalAllocatedBytes(precise: true) - total;
        gen2 = GC.CollectionCount(2) - gen2;
        var gameTimes = gameFrames.Times();
        var floorTimes = floorFrames.Times();

        Console.WriteLine(string.Format(Inv, "level in a {0}x{1} window, MSAA {2}: {3} game frames and {4} floor frames taking turns through the second level",
            settings.Width, settings.Height, settings.Msaa ? "4x" : "off", gameTimes.Count, floorTimes.Count));
        Console.WriteLine();
        Console.WriteLine("| loop | median ms | p99 ms | max ms | p99 / median | max / median |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        SpreadRow("game frame", gameTimes);
        SpreadRow("bare naive floor", floorTimes);
        SpreadRow("game frame, each over its phase's median", gameFrames.WithinPhase(), ratios: true);
        SpreadRow("bare naive floor, each over its phase's median", floorFrames.WithinPhase(), ratios: true);
        SpreadRow(string.Format(Inv, "bare naive floor, a still scene ({0} frames before the level)", StillFrames), still);
        Console.WriteLine();
        PhaseTable(gameFrames, floorFrames);
        Console.WriteLine(string.Format(Inv, "slowest game frames: {0}", gameFrames.SlowestLine(SlowestListed)));
        Console.WriteLine();
        Console.WriteLine(string.Format(Inv, "slowest floor frames: {0}", floorFrames.SlowestLine(SlowestListed)));
        Console.WriteLine();
        SlowestTable(gameFrames);
        foreach (var load in gameFrames.Frames.Where(f => f.Phase == LevelPhase.SceneLoad))
            Console.WriteLine(string.Format(Inv, "the level's own load frame, at {0:0.00} s: {1:0.0} ms, {2:0.00} times the level's median ({3}; {4} draws, {5} triangles)",
                load.At, load.Ms, load.Ms / gameTimes.Median, load.Phases, load.Draws, load.Triangles));
        Reloads(kitchen, game);
        string uploadLine = gameFrames.UploadLine();
        Console.WriteLine(string.Format(Inv, "game frames that uploaded meshes or textures: {0}", uploadLine.Length == 0 ? "none" : uploadLine));
        Console.WriteLine();
        if (settings.Timeline) Timeline(gameFrames, floorFrames);
        if (settings.Csv is { } csv) WriteCsv(csv, gameFrames, floorFrames);
        largest.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        string top = string.Join(", ", largest.Take(4).Select(l => string.Format(Inv, "{0:0.0} KB at {1:0.00} s ({2})", l.Bytes / 1024.0, l.At, l.Phase)));
        Console.WriteLine(string.Format(Inv, "game frames: {0:0.0} B allocated per frame on average, {1} of {2} frames allocated, the largest {3}; " +
            "the process allocated {4:0.00} MB in the level (the floor's frames and the level's start included); {5} gen-2 collections during the level",
            bytes / (double)gameTimes.Count, allocating, gameTimes.Count, top, total / 1048576.0, gen2));
        // One line each for the summary table of scripts/bench.sh (measure, now, floor, ratio or count, goal).
        string size = string.Format(Inv, "{0}x{1}", settings.Width, settings.Height);
        Console.WriteLine(string.Format(Inv, "row: | window level, frame time p99 / median, {0} | {1:0.00} | floor {2:0.00} | {3:0.00} of the floor's | at most 1.5 |",
            size, gameTimes.P99 / gameTimes.Median, floorTimes.P99 / floorTimes.Median, gameTimes.P99 / gameTimes.Median / (floorTimes.P99 / floorTimes.Median)));
        Console.WriteLine(string.Format(Inv, "row: | window level, frame time max / median, {0} | {1:0.00} | floor {2:0.00} | {3:0.00} of the floor's | at most 2.5 |",
            size, gameTimes.Max / gameTimes.Median, floorTimes.Max / floorTimes.Median, gameTimes.Max / gameTimes.Median / (floorTimes.Max / floorTimes.Median)));
        Console.WriteLine(string.Format(Inv, "row: | window level, game frames that allocate; gen-2 collections | {0} of {1}; {2} | | | 0 in steady frames (WindowFrameAllocationTests); 0 |",
            allocating, gameTimes.Count, gen2));
    }

    private static int Uploads(FrameRenderer renderer) => renderer.Meshes.UploadCount + renderer.Textures.LoadCount;

    private static void SpreadRow(string loop, FrameTimes t, bool ratios = false)
    {
        string format = ratios
            ? "| {0} | ({1:0.00}) | ({2:0.00}) | ({3:0.00}) | **{4:0.00}** | **{5:0.00}** |"
            : "| {0} | {1:0.00} | {2:0.00} | {3:0.00} | **{4:0.00}** | **{5:0.00}** |";
        Console.WriteLine(string.Format(Inv, format, loop, t.Median, t.P99, t.Max, t.P99 / t.Median, t.Max / t.Median));
    }

    private static void PhaseTable(LevelFrames game, LevelFrames floor)
    {
        Console.WriteLine("| phase (camera view) | game s | frames | game median ms | game p99 | game max | floor median ms | floor p99 | floor max | game / floor (medians) |");
        Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var phase in game.Phases)
        {
            var g = game.Times(phase);
            var f = floor.Times(phase);
            var (from, to) = game.Span(phase);
            Console.WriteLine(string.Format(Inv, "| {0} | {1:0.0}..{2:0.0} | {3} | {4:0.00} | {5:0.00} | {6:0.00} | {7:0.00} | {8:0.00} | {9:0.00} | {10:0.00} |",
                phase, from, to, g.Count, g.Median, g.P99, g.Max, f.Median, f.P99, f.Max, f.Count == 0 ? 0 : g.Median / f.Median));
        }
        Console.WriteLine();
    }

    /// <summary>
    /// The frame that loads the scene again, measured several times over (a level has one): the scene is
    /// loaded as the level's end loads it, and the frames after it are drawn until the next load, so each
    /// load meets the renderer as a level's start does. Its time against the frames around it, taken apart.
    /// </summary>
    private static void Reloads(LiveKitchen kitchen, LiveHostLoop game)
    {
        var loads = new FrameTimes("scene reload frame");
        var after = new FrameTimes("the frames after it");
        var phases = new List<FramePhases>();
        var afterPhases = new List<FramePhases>();
        for (int i = 0; i < ReloadsMeasured; i++)
        {
            kitchen.World.Scenes.Load(Grillside.Scene.KitchenScene.Index);
            loads.Add(game.DrawFrame());
            phases.Add(game.LastPhases);
            for (int f = 0; f < FramesBetweenReloads; f++)
            {
                after.Add(game.DrawFrame());
                afterPhases.Add(game.LastPhases);
            }
        }
        static double Median(List<FramePhases> of, Func<FramePhases, double> part) => FrameTimeWindow.Percentile(of.Select(part), 0.5);
        Console.WriteLine(string.Format(Inv, "the scene's reload frame, {0} reloads at the menu after the level ({1} frames drawn after each): median {2:0.0} ms (min {3:0.0}, max {4:0.0}), " +
            "{5:0.00} times the frames after it (median {6:0.0} ms); its median engine {7:0.0}, draw {8:0.0}, after {9:0.0}, swap {10:0.0} ms " +
            "(the frames after it: {13:0.0}, {14:0.0}, {15:0.0}, {16:0.0} ms); {11} collections, {12} methods compiled in them",
            ReloadsMeasured, FramesBetweenReloads, loads.Median, loads.Min, loads.Max, loads.Median / after.Median, after.Median,
            Median(phases, p => p.Engine), Median(phases, p => p.Draw), Median(phases, p => p.After), Median(phases, p => p.Swap),
            phases.Sum(p => p.Collections), phases.Sum(p => p.Compiled),
            Median(afterPhases, p => p.Engine), Median(afterPhases, p => p.Draw), Median(afterPhases, p => p.After), Median(afterPhases, p => p.Swap)));
        Console.WriteLine();
    }

    /// <summary>Where the slowest game frames spent their time, and what else fell into them.</summary>
    private static void SlowestTable(LevelFrames game)
    {
        Console.WriteLine("| slowest game frames | game s | phase | engine ms | draw ms | after ms | swap ms | collections | methods compiled (ms) | draws | triangles |");
        Console.WriteLine("| ---: | ---: | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var f in game.Slowest(SlowestDetailed))
        {
            var p = f.Phases ?? default;
            Console.WriteLine(string.Format(Inv, "| {0:0.0} | {1:0.00} | {2} | {3:0.0} | {4:0.0} | {5:0.0} | {6:0.0} | {7} | {8} ({9:0.0}) | {10} | {11} |",
                f.Ms, f.At, f.Phase, p.Engine, p.Draw, p.After, p.Swap, p.Collections, p.Compiled, p.CompileMs, f.Draws, f.Triangles));
        }
        Console.WriteLine();
    }

    /// <summary>Every frame of the level, the game's and the floor's in turn, for a closer look than the tables give.</summary>
    private static void WriteCsv(string path, LevelFrames game, LevelFrames floor)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("frame,game_s,phase,game_ms,floor_ms,engine_ms,draw_ms,after_ms,swap_ms,collections,compiled,compile_ms,draws,triangles,uploads");
        for (int i = 0; i < game.Frames.Count; i++)
        {
            var f = game.Frames[i];
            var p = f.Phases ?? default;
            w.WriteLine(string.Format(Inv, "{0},{1:0.000},{2},{3:0.000},{4:0.000},{5:0.000},{6:0.000},{7:0.000},{8:0.000},{9},{10},{11:0.000},{12},{13},{14}",
                i, f.At, f.Phase, f.Ms, i < floor.Frames.Count ? floor.Frames[i].Ms : 0, p.Engine, p.Draw, p.After, p.Swap, p.Collections,
                p.Compiled, p.CompileMs, f.Draws, f.Triangles, f.Uploads));
        }
    }

    private static void Timeline(LevelFrames game, LevelFrames floor)
    {
        var floorBySpan = floor.Timeline(TimelineSpan).ToDictionary(s => s.From, s => s.Median);
        Console.WriteLine("| game s | phase | game median ms | floor median ms | game draws | game triangles |");
        Console.WriteLine("| ---: | --- | ---: | ---: | ---: | ---: |");
        foreach (var (from, median, phase, draws, triangles) in game.Timeline(TimelineSpan))
            Console.WriteLine(string.Format(Inv, "| {0:0} | {1} | {2:0.00} | {3:0.00} | {4:0} | {5:0} |",
                from, phase, median, floorBySpan.GetValueOrDefault(from), draws, triangles));
        Console.WriteLine();
    }
}
