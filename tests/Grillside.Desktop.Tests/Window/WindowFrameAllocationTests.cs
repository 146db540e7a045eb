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
/// </summary>
[LongRunning(55)]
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
        var assets = new DirectoryAssetSource(Path.Combine(HostExecutable.Directory, "assets"));
        using var renderer = new FrameRenderer(assets, log);
        var world = new World(new WorldOptions { Log = log, Preferences = new MemoryPreferences(), Assets = assets, AudioOutput = new SilentAudioOutput(), Seed = 3 });
        world.Screen.Resize(window.RenderWidth, window.RenderHeight);
        SceneCatalog.Register(world.Scenes);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        var player = new Autoplayer(2, 3);
        Action draw = () =>
        {
            Raylib.BeginDrawing();
            renderer.Draw(world);
        };

        int steady = 0, merges = 0;
        long allocated = 0;
        string? first = null;
        for (int frames = 0; !world.QuitRequested && frames < 400 * 20; frames++)
        {
            player.BeforeFrame(world);
            long events = world.EventCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(0.05, draw);
            Raylib.EndDrawing();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (player.LevelsCompleted < 1) merges = renderer.Scene.List.Batcher.RebuildCount;
            if (player.LevelsCompleted < 1 || world.EventCount != events) continue;
            steady++;
            allocated += bytes;
            if (bytes > 0) first ??= $"{bytes} B at {world.Time.Now:F2} s, {renderer.LastDrawCount} draws";
        }
        Assert.True(world.QuitRequested, "the two levels did not finish");
        Assert.True(steady > 300, $"only {steady} steady frames in the second level");
        Assert.True(allocated == 0, $"{allocated} bytes over {steady} steady frames, first {first}");
        Assert.True(merges > 0, "nothing was merged in the first level");
    }
}
