using System.Diagnostics;
using System.Globalization;

namespace Grillside.Bench.Headless;

/// <summary>
/// Whole levels played headless by the autoplayer: game seconds per wall second, and managed
/// allocation and gen-0 collections per level. Twelve warm-up levels, then <c>runs</c> measured ones.
/// </summary>
public static class LevelSpeed
{
    /// <summary>Levels played before measuring. The JIT moves the frame's methods up a tier over several
    /// levels (the runtime counts calls only after 100 ms without new compilations, which each level's
    /// scene build keeps restarting): the first levels run several times slower than the settled ones.
    /// A level takes a fraction of a second, so a long warm-up costs little.</summary>
    public const int WarmUpLevels = 12;

    /// <summary>Plays <paramref name="warmUp"/> levels, then measures <paramref name="runs"/>; with no warm-up the first is a fresh process's first level.</summary>
    public static void Run(int runs, int warmUp = WarmUpLevels)
    {
        for (int i = 0; i < warmUp; i++) HeadlessKitchen.Play(HeadlessKitchen.Start(1), 1, 1);
        var speeds = new List<double>();
        var bytes = new List<double>();
        var gcs = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            var host = HeadlessKitchen.Start(r + 2);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            int gen0 = GC.CollectionCount(0);
            double gameStart = host.Now;
            long start = Stopwatch.GetTimestamp();
            long frames = HeadlessKitchen.Play(host, 1, r + 2);
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            speeds.Add((host.Now - gameStart) / wall);
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames);
            gcs.Add(GC.CollectionCount(0) - gen0);
        }
        var inv = CultureInfo.InvariantCulture;
        // In play order: shows whether a run is slow throughout or only until the JIT settles.
        string each = string.Join(" ", speeds.Select(s => s.ToString("0", inv)));
        speeds.Sort();
        Console.WriteLine(string.Format(inv, "level: game s per wall s median {0:0} (min {1:0}, max {2:0}) over {3} levels; {4:0} bytes per frame on average (scene loads included); {5:0.#} gen0 collections per level; each in play order: {6}",
            speeds[speeds.Count / 2], speeds[0], speeds[^1], runs, bytes.Average(), gcs.Average(), each));
    }
}

