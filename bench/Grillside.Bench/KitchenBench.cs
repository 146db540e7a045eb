using System.Globalization;
using System.Numerics;
using Grillside.Game.Platform;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Render;
using Grillside.Engine.Resources;
using Grillside.Game;
using Grillside.Scene;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The kitchen itself, frozen at the menu and then in the middle of grilling, drawn four ways side
/// by side: the host merged (its default), the host naive (one draw per mesh, as before merging),
/// bare Raylib-cs drawing the same meshes with one DrawMesh each, and bare Raylib-cs drawing the
/// host's merged meshes. Both bare loops use the host's shader (the merged one the variant the host
/// picks for each mesh: baked light, no texture), so only the drawing differs.
/// </summary>
internal static class KitchenBench
{
    public static void Run(BenchSettings settings)
    {
        // The game keeps process-wide statics; start from a new process's.
        ProcessState.ResetForNewProcess();
        var assets = new DirectoryAssetSource(RepoAssets());
        var world = new World(new WorldOptions { Seed = 1, Assets = assets });
        world.Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        KitchenScene.Register(world.Scenes);
        world.Scenes.LoadNow(KitchenScene.Index);
        using var merged = new FrameRenderer(assets, world.Log);
        using var naive = new FrameRenderer(assets, world.Log, merge: false);
        using var shader = new LitShader(world.Log);
        using var shaders = new SceneShaders(world.Log);

        var player = new Autoplayer(1, 1);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "kitchen {0}x{1}, MSAA {2}, vsync off, {3} frames per loop in blocks of {4}",
            settings.Width, settings.Height, settings.Msaa ? "4x" : "off", settings.Frames, BenchSettings.BlockFrames));
        foreach (var (phase, until) in new[] { ("menu", 3.0), ("grilling", 50.0) })
        {
            while (world.Time.Now < until)
            {
                if (phase != "menu") player.BeforeFrame(world);
                world.RunFrame(0.05);
            }
            // Let the merged renderer find and merge what stands still.
            for (int i = 0; i < StaticBatcher.StillFramesToMerge + StaticBatcher.GatherFrames + 5; i++) DrawOnce(merged, world);
            var camera = CameraPose.From(world.MainCamera!, world.Screen.Size);
            using var bareNaive = new BareRaylibLoop(world, shader.Shader);
            var list = merged.Scene.List;
            var mergedDraws = new List<(GpuMesh, int, Matrix4x4, Shader)>();
            // The host's variant of its shader for each merged mesh (baked light or lit, with or without a texture).
            foreach (var item in list.Opaque.Concat(list.Transparent))
                for (int c = 0; c < item.Mesh.Chunks.Length; c++)
                    mergedDraws.Add((item.Mesh, c, item.Transform, shaders.For(item.Baked, item.Material.TexturePath is not null).Shader));
            using var bareMerged = new BareRaylibLoop("bare Raylib-cs, merged meshes", camera, mergedDraws);
            IFrameLoop[] loops =
            [
                new HostRendererLoop(world, merged, "host, merged"),
                new HostRendererLoop(world, naive, "host, naive (one draw per mesh)"),
                bareNaive,
                bareMerged,
            ];
            var times = Program.Measure(settings, loops);
            Console.WriteLine();
            Console.WriteLine($"{phase}: host merged {merged.LastDrawCount} draws ({list.Culled} renderers culled), host naive {naive.LastDrawCount}, bare naive {bareNaive.DrawCount}, bare merged {bareMerged.DrawCount}");
            Console.WriteLine($"{phase}: triangles handed to GL, host merged {merged.Scene.LastTriangleCount}, host naive {naive.Scene.LastTriangleCount}");
            Program.Table(times);
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(inv, "{0}: host merged / bare naive median {1:0.00} (p25..p75 ratio {2:0.00}..{3:0.00}); host naive / bare naive {4:0.00}; bare merged / bare naive {5:0.00}",
                phase, times[0].Median / times[2].Median, times[0].P25 / times[2].P25, times[0].P75 / times[2].P75,
                times[1].Median / times[2].Median, times[3].Median / times[2].Median));
        }
    }

    private static void DrawOnce(FrameRenderer renderer, World world)
    {
        Raylib.BeginDrawing();
        renderer.DrawScene(world);
        Raylib.EndDrawing();
    }

    private static string RepoAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found above the bench.");
    }
}
