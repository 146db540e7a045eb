using System.Globalization;
using Grillside.Desktop.Rendering;
using Grillside.Scene.Autoplay;

namespace Grillside.Bench;

/// <summary>
/// A whole autoplayed level in the window, after a warm one: the game's frame (<see cref="LiveHostLoop"/>)
/// and the bare naive floor (<see cref="LiveBareLoop"/>, whose own jitter is the floor's) take turns
/// frame by frame through the level, so both see the same scene and the same machine load. Prints the
/// frame-time spread of each (p99 and max against the median), the game's allocation per frame and its
/// largest single frame, and the gen-2 collections during the level.
/// </summary>
internal static class LevelInWindowBench
{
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
        var gameTimes = new FrameTimes("game");
        var floorTimes = new FrameTimes("floor");
        long bytes = 0;
        int allocating = 0;
        var largest = new List<(long Bytes, double At)>();
        int gen2 = GC.CollectionCount(2);
        long total = GC.GetTotalAllocatedBytes(precise: true);
        while (!world.QuitRequested && gameTimes.Count < 600 * 30)
        {
            gameTimes.Add(game.DrawFrame());
            bytes += game.LastAllocated;
            if (game.LastAllocated > 0)
            {
                allocating++;
                largest.Add((game.LastAllocated, world.Time.Now));
            }
            if (!world.QuitRequested) floorTimes.Add(floor.DrawFrame());
        }
        total = GC.GetTotalAllocatedBytes(precise: true) - total;
        gen2 = GC.CollectionCount(2) - gen2;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "level in a {0}x{1} window, MSAA {2}: {3} game frames and {4} floor frames taking turns through the second level",
            settings.Width, settings.Height, settings.Msaa ? "4x" : "off", gameTimes.Count, floorTimes.Count));
        Console.WriteLine();
        Console.WriteLine("| loop | median ms | p99 ms | max ms | p99 / median | max / median |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var t in new[] { gameTimes, floorTimes })
            Console.WriteLine(string.Format(inv, "| {0} | {1:0.00} | {2:0.00} | {3:0.00} | **{4:0.00}** | **{5:0.00}** |",
                t == gameTimes ? "game frame" : "bare naive floor", t.Median, t.P99, t.Max, t.P99 / t.Median, t.Max / t.Median));
        Console.WriteLine();
        largest.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        string top = string.Join(", ", largest.Take(4).Select(l => string.Format(inv, "{0:0.0} KB at {1:0.00} s", l.Bytes / 1024.0, l.At)));
        Console.WriteLine(string.Format(inv, "game frames: {0:0.0} B allocated per frame on average, {1} of {2} frames allocated, the largest {3}; " +
            "the process allocated {4:0.00} MB in the level (the floor's frames and the level's start included); {5} gen-2 collections during the level",
            bytes / (double)gameTimes.Count, allocating, gameTimes.Count, top, total / 1048576.0, gen2));
        // One line each for the summary table of scripts/bench.sh (measure, now, floor, ratio or count, goal).
        string size = string.Format(inv, "{0}x{1}", settings.Width, settings.Height);
        Console.WriteLine(string.Format(inv, "row: | window level, frame time p99 / median, {0} | {1:0.00} | floor {2:0.00} | {3:0.00} of the floor's | at most 1.5 |",
            size, gameTimes.P99 / gameTimes.Median, floorTimes.P99 / floorTimes.Median, gameTimes.P99 / gameTimes.Median / (floorTimes.P99 / floorTimes.Median)));
        Console.WriteLine(string.Format(inv, "row: | window level, frame time max / median, {0} | {1:0.00} | floor {2:0.00} | {3:0.00} of the floor's | at most 2.5 |",
            size, gameTimes.Max / gameTimes.Median, floorTimes.Max / floorTimes.Median, gameTimes.Max / gameTimes.Median / (floorTimes.Max / floorTimes.Median)));
        Console.WriteLine(string.Format(inv, "row: | window level, game frames that allocate; gen-2 collections | {0} of {1}; {2} | | | 0 in steady frames (WindowFrameAllocationTests); 0 |",
            allocating, gameTimes.Count, gen2));
    }
}
