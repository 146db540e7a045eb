using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// A steady frame in a real window (the engine's frame with the 3D view and the UI drawn, in a frame
/// in which no game event runs) allocates nothing, in every part of a warm level: the merged stall and
/// street stay merged while the characters, cars and props move, and the drawing makes no garbage.
/// The first level warms the buffers and the JIT; the second is measured. Allocation is counted, not timed.
/// Nothing is merged again in the second level either: its load takes the first's merged meshes over,
/// and no batch breaks in play (each merge of the stall's batches allocated megabytes). Nor is anything
/// uploaded in it: what a level shows only later (its drink, the tile's next icon) was uploaded ahead in
/// the first, a little each frame, so no frame of play stalls on an upload. And the load's frame draws
/// what it merged once, through its batches, not a second time renderer by renderer; and since the menu's
/// view was trimmed in the first level, its batches draw only what that view may show from the load on.
/// </summary>
[LongRunning(45)]
[Collection(AloneInProcess.Name)]
public sealed class WindowFrameAllocationTests : IDisposable
{
    // The game's static state is process-wide: this class takes its turn with the others that use it here.
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    [Fact]
    public void Steady_window_frames_of_a_warm_level_allocate_nothing()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test opens its window inside the test process: run it on a display (scripts/test.sh starts one).");
        var log = new Log();
        using var window = new DesktopWindow(new HostOptions { Width = 640, Height = 360 }, verboseRaylib: false);
        // Allocation is counted, not timed: the frames need not wait for the game's 60 a second.
        Raylib.SetTargetFPS(0);
        var assets = new DirectoryAssetSource(Path.Combine(HostExecutable.Directory, "assets"));
        using var renderer = new FrameRenderer(assets, log);
        var world = new World(new WorldOptions { Log = log, Preferences = new MemoryPreferences(), Assets = assets, AudioOutput = new SilentAudioOutput(), Seed = 3 });
        world.Screen.Resize(window.RenderWidth, window.RenderHeight);
        SceneCatalog.Register(world.Scenes);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        var player = new Autoplayer(2, 3);
        long drawStart = 0, drawEnd = 0;
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            drawStart = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(world);
            drawEnd = GC.GetAllocatedBytesForCurrentThread();
        };

        int steady = 0, merges = 0, uploads = 0, loadDraws = -1, afterLoadDraws = -1, loadBatched = -1, settledBatched = -1, sinceLoad = -1;
        long allocated = 0;
        var offenders = new List<string>();
        for (int frames = 0; !world.QuitRequested && frames < 400 * 20; frames++)
        {
            player.BeforeFrame(world);
            long events = world.EventCount;
            int loads = world.Scenes.LoadCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(0.05, draw);
            long engine = GC.GetAllocatedBytesForCurrentThread() - before - (drawEnd - drawStart);
            Raylib.EndDrawing();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (player.LevelsCompleted == 1 && afterLoadDraws < 0)
            {
                if (loadDraws >= 0) afterLoadDraws = renderer.LastDrawCount;
                else if (world.Scenes.LoadCount != loads)
                {
                    loadDraws = renderer.LastDrawCount;
                    loadBatched = BatchedTriangles(renderer);
                    sinceLoad = 0;
                }
            }
            // By then the still camera's batches are trimmed whichever way.
            if (sinceLoad >= 0 && ++sinceLoad == DrawList.StillFramesToTrim + 2) settledBatched = BatchedTriangles(renderer);
            if (player.LevelsCompleted < 1)
            {
                merges = renderer.Scene.List.Batcher.RebuildCount;
                uploads = renderer.Meshes.UploadCount + renderer.Textures.LoadCount;
            }
            if (player.LevelsCompleted < 1 || world.EventCount != events) continue;
            steady++;
            allocated += bytes;
            if (bytes > 0) offenders.Add($"{bytes} B at {world.Time.Now:F2} s ({engine} B in the engine's frame, {drawEnd - drawStart} B drawing, {renderer.LastDrawCount} draws)");
        }
        Assert.True(world.QuitRequested, "the two levels did not finish");
        Assert.True(steady > 300, $"only {steady} steady frames in the second level");
        Assert.True(allocated == 0, $"{allocated} bytes over {steady} steady frames, in {offenders.Count}: {string.Join(", ", offenders.Take(5))}");
        Assert.True(merges > 0, "nothing was merged in the first level");
        Assert.Equal(merges, renderer.Scene.List.Batcher.RebuildCount);
        Assert.Equal(uploads, renderer.Meshes.UploadCount + renderer.Textures.LoadCount);
        Assert.True(loadDraws > 0 && loadDraws <= afterLoadDraws, $"the second level's load drew {loadDraws} times, the frame after it {afterLoadDraws}");
        Assert.True(settledBatched > 0 && loadBatched == settledBatched,
            $"the second level's load drew {loadBatched} triangles through its batches, the still menu a few frames later {settledBatched}");
    }

    private static int BatchedTriangles(FrameRenderer renderer)
    {
        int triangles = 0;
        foreach (var batch in renderer.Scene.List.Batcher.Batches)
            if (batch.Valid)
                foreach (var chunk in batch.Gpu.Chunks) triangles += chunk.TriangleCount;
        return triangles;
    }
}
