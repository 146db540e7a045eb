/*
 * Opens one raylib window and runs the benchmark the settings choose: a single bare frame, the
 * recording bench, the kitchen or level bench, or by default four loops drawing the same world. In
 * the default case Measure collects frame times per loop and Report prints them with ratios
 * between loops. RecordingBench also uses Measure, so its block scheme shapes those results too.
 * The paths that open the window close it before returning.
 */
using System.Globalization;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// Measures the frame cost of the host renderer against a bare Raylib-cs loop drawing the same meshes,
/// in one window with vsync off. Run under a display (xvfb-run for a headless machine).
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 2 when the arguments cannot be parsed, before a window exists, and 0 after a
    /// finished run. A failure inside a bench is not caught here: the finally blocks close the
    /// window and the exception goes on to the caller.
    /// </summary>
    public static int Main(string[] args)
    {
        BenchSettings settings;
        try { settings = BenchSettings.Parse(args); }
        catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
        {
            Console.Error.WriteLine($"Grillside.Bench: {e.Message}");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads these flags when it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(settings.Msaa ? ConfigFlags.Msaa4xHint : 0);
        // The game's own setting for software GL's raster threads, which the floors in this process share.
        // The bare start-up window stays bare.
        if (!settings.BareWindow) Grillside.Desktop.App.RasterThreads.LeaveOneCoreForDrawing();
        Raylib.InitWindow(settings.Width, settings.Height, "Grillside bench");
        // Zero removes raylib's frame limiter, whose waiting would otherwise be counted in the
        // swap.
        Raylib.SetTargetFPS(0);
        if (settings.BareWindow)
        {
            // The start-up floor: a bare window that draws one frame and closes.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            Raylib.CloseWindow();
            return 0;
        }
        if (settings.Recording)
        {
            try { RecordingBench.Run(settings); }
            finally { Raylib.CloseWindow(); }
            return 0;
        }
        if (settings.Kitchen || settings.Level)
        {
            try
            {
                // Kitchen wins when both settings are on, and Recording, tested earlier, wins over
                // both.
                if (settings.Kitchen) KitchenBench.Run(settings);
                else LevelInWindowBench.Run(settings);
            }
            finally { Raylib.CloseWindow(); }
            return 0;
        }
        try
        {
            var world = new World(new WorldOptions { Seed = 1 });
            world.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            world.Scenes.Register(0, w => BenchScene.Build(w, settings.Meshes));
            world.Scenes.LoadNow(0);

            // The using declarations sit inside the try so that the renderer, loops and shader are
            // disposed before the finally closes the window and takes the GL context with it.
            using var renderer = new FrameRenderer(new DirectoryAssetSource(AppContext.BaseDirectory), world.Log);
            using var bare = new BareRaylibLoop(world);
            using var shader = new LitShader(world.Log);
            using var bareWithShader = new BareRaylibLoop(world, shader.Shader);
            var ours = new HostRendererLoop(world, renderer);
            using var withAds = new HostRendererWithAdsLoop(world, renderer);
            // Report reads the results by position: 0 host, 1 bare, 2 bare with the host shader, 3
            // host with ads. Reordering these arguments changes what its ratios mean.
            var results = Measure(settings, ours, bare, bareWithShader, withAds);
            Report(settings, bare.DrawCount, results);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Results come back in the order of the loops passed in, and RecordingBench indexes them as
    /// well. Warm-up frames are drawn but not kept.
    /// </summary>
    internal static FrameTimes[] Measure(BenchSettings settings, params IFrameLoop[] loops)
    {
        foreach (var loop in loops)
            for (int i = 0; i < BenchSettings.WarmupFrames; i++) loop.DrawFrame();
        var times = loops.Select(l => new FrameTimes(l.Name)).ToArray();
        // The loops take turns in blocks, so a slow drift of the machine falls on them all rather
        // than on the last one. With 250 frames and blocks of 100, each loop would run 100, 100
        // and then 50, because the inner condition stops at the exact count.
        while (times.Any(t => t.Count < settings.Frames))
            for (int l = 0; l < loops.Length; l++)
                for (int i = 0; i < BenchSettings.BlockFrames && times[l].Count < settings.Frames; i++)
                    times[l].Add(loops[l].DrawFrame());
        return times;
    }

    internal static void Table(FrameTimes[] results)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| loop | median ms | p25 ms | p75 ms | p95 ms |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: |");
        foreach (var r in results)
            Console.WriteLine(string.Format(inv, "| {0} | {1:0.00} | {2:0.00} | {3:0.00} | {4:0.00} |", r.Name, r.Median, r.P25, r.P75, r.P95));
    }

    private static void Report(BenchSettings s, int drawCount, FrameTimes[] results)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "{0} frames per loop, {1} meshes ({2} draw calls), {3}x{4}, MSAA {5}, vsync off, {6} cores",
            s.Frames, s.Meshes, drawCount, s.Width, s.Height, s.Msaa ? "4x" : "off", Environment.ProcessorCount));
        Console.WriteLine();
        Console.WriteLine("| loop | median ms | p95 ms | mean ms |");
        Console.WriteLine("| --- | ---: | ---: | ---: |");
        foreach (var r in results)
            Console.WriteLine(string.Format(inv, "| {0} | {1:0.00} | {2:0.00} | {3:0.00} |", r.Name, r.Median, r.P95, r.Mean));
        Console.WriteLine();
        // The host is the numerator: medians of 6.00 and 4.00 ms print 1.50, the host taking half
        // as long again.
        Console.WriteLine(string.Format(inv, "ratio host / bare: median {0:0.00}, p95 {1:0.00}",
            results[0].Median / results[1].Median, results[0].P95 / results[1].P95));
        Console.WriteLine(string.Format(inv, "ratio host / bare with the host shader: median {0:0.00}, p95 {1:0.00}",
            results[0].Median / results[2].Median, results[0].P95 / results[2].P95));
        // Here the plain host loop is the divisor, so a value above 1 is the added cost of the
        // ads.
        Console.WriteLine(string.Format(inv, "ratio host with ads / host: median {0:0.00}, p95 {1:0.00}",
            results[3].Median / results[0].Median, results[3].P95 / results[0].P95));
    }
}
