using System.Globalization;
using Grillside.Game.Platform;
using Grillside.Desktop.Ads;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Ui;
using Grillside.Engine.Diagnostics;
using Grillside.Game.Advertising;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Resources;
using Grillside.Game;
using Grillside.Scene;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The kitchen as the player runs it, at the menu and in the middle of grilling: the game's whole frame
/// (engine, 3D, UI, swap; the world moving and the autoplayer playing) against two floors drawing the
/// same frame's meshes with bare Raylib-cs (<see cref="LiveBareLoop"/>), in alternating blocks. One world
/// serves all three loops, so each sees the scene as it is at its own frames.
/// </summary>
internal static class KitchenBench
{
    public static void Run(BenchSettings settings)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "kitchen {0}x{1}, MSAA {2}, vsync off, {3} frames per loop in blocks of {4}, the world stepped {5:0.###} s per frame",
            settings.Width, settings.Height, settings.Msaa ? "4x" : "off", settings.Frames, BenchSettings.BlockFrames, LiveKitchen.Step));
        Console.WriteLine();
        Console.WriteLine("| phase | game frame ms | bare naive ms | bare merged ms | / naive (p25..p75) | / merged (p25..p75) | draws game, naive, merged | game allocation per frame |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | --- | ---: |");
        foreach (var (phase, from) in new[] { ("menu", 3.0), ("grilling", 46.0) })
        {
            // The house ads as the game has them: its own ads bootstrap asks them for the bottom banner,
            // which the game's frame draws over its UI as the host's frame does.
            var log = new Log();
            using var houseAds = new HouseAdNetwork(new HouseAdSettings { Seed = 1 }, log);
            var (world, assets) = NewWorld(houseAds, log);
            var player = phase == "menu" ? null : new Autoplayer(1, 1);
            var kitchen = new LiveKitchen(world, player);
            using var renderer = new FrameRenderer(assets, world.Log);
            using var adRenderer = new AdRenderer(renderer.Textures, renderer.Font, houseAds.Settings);
            if (renderer.CoverShader is { } coverShader) renderer.OverCover = new AdCover(houseAds.Screen, coverShader);
            using var shaders = new SceneShaders(world.Log);
            var game = new LiveHostLoop(kitchen, renderer, afterUi: () => adRenderer.Draw(houseAds.Screen, world.Screen.Size));
            // The renderer runs from the scene's load, as in the game: it merges in its first frame and
            // uploads what the scene shows later over the frames after it, all before the measured
            // frames. Every third frame is drawn, so the run to the phase takes less time.
            for (long f = 0; world.Time.Now < from; f++)
            {
                if (f % 3 == 0) game.DrawFrame();
                else kitchen.Advance();
            }
            using var naive = new LiveBareLoop(kitchen);
            using var merged = new LiveBareLoop(kitchen, renderer.Scene.List, shaders);
            // A few more frames drawn in a row let the JIT settle on the drawing code.
            for (int i = 0; i < 5; i++) game.DrawFrame();
            var allocation = new AllocationTally();
            var times = Program.Measure(settings, [new Tallied(game, allocation), naive, merged]);
            Console.WriteLine(string.Format(inv, "| {0} (to {1:0.0} s) | {2:0.00} | {3:0.00} | {4:0.00} | **{5:0.00}** ({6:0.00}..{7:0.00}) | **{8:0.00}** ({9:0.00}..{10:0.00}) | {11}, {12}, {13} | {14:0} B |",
                phase, world.Time.Now, times[0].Median, times[1].Median, times[2].Median,
                times[0].Median / times[1].Median, times[0].P25 / times[1].P25, times[0].P75 / times[1].P75,
                times[0].Median / times[2].Median, times[0].P25 / times[2].P25, times[0].P75 / times[2].P75,
                renderer.LastDrawCount, naive.DrawCount, merged.DrawCount, allocation.PerFrame));
            // One line each for the summary table of scripts/bench.sh (measure, now, floor, ratio, goal).
            string where = string.Format(inv, "{0}, {1}x{2}", phase, settings.Width, settings.Height);
            Console.WriteLine(string.Format(inv, "row: | kitchen frame / bare naive, {0} | {1:0.00} ms | {2:0.00} ms | **{3:0.00}** | at most 0.85 |",
                where, times[0].Median, times[1].Median, times[0].Median / times[1].Median));
            Console.WriteLine(string.Format(inv, "row: | kitchen frame / bare merged list, {0} | {1:0.00} ms | {2:0.00} ms | **{3:0.00}** | at most 1.0 |",
                where, times[0].Median, times[2].Median, times[0].Median / times[2].Median));
        }
    }

    /// <summary>A kitchen as a fresh process starts it (the game's statics reset), its scene loaded; with
    /// <paramref name="ads"/>, the ad network its ads bootstrap finds, as the game's world has.</summary>
    internal static (World World, IAssetSource Assets) NewWorld(IAdNetwork? ads = null, Log? log = null)
    {
        ProcessState.ResetForNewProcess();
        var assets = new DirectoryAssetSource(RepoAssets());
        var world = new World(new WorldOptions { Seed = 1, Assets = assets, Log = log ?? new Log() });
        if (ads is not null) world.Services.Set(ads);
        world.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        KitchenScene.Register(world.Scenes);
        world.Scenes.LoadNow(KitchenScene.Index);
        return (world, assets);
    }

    private static string RepoAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found above the bench.");
    }

    /// <summary>Bytes allocated over the measured frames of the game's loop.</summary>
    private sealed class AllocationTally
    {
        public long Bytes;
        public int Frames;

        public double PerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;
    }

    private sealed class Tallied(LiveHostLoop loop, AllocationTally tally) : IFrameLoop
    {
        public string Name => loop.Name;

        public double DrawFrame()
        {
            double ms = loop.DrawFrame();
            tally.Bytes += loop.LastAllocated;
            tally.Frames++;
            return ms;
        }
    }
}
