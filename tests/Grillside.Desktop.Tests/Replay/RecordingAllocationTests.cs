/*
 * Plays a seeded two-level game through the Autoplayer with a live recorder attached, and sums the
 * bytes that World.RunFrame allocates on this thread in steady frames. A frame counts as steady
 * once one level is complete and if no game event fired during it. The run ends when the world
 * asks to quit or after 24,000 frames (400 s at 60 a second). The turn from InProcessGame is held
 * from construction to Dispose.
 */
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Replay;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Game.Platform;
using Grillside.Scene.Autoplay;

namespace Grillside.Desktop.Tests.Replay;

/// <summary>The game records every session, so a recorded steady frame must allocate nothing either, the frames
/// that take a digest and write a block to the file included. Counted, not timed.</summary>
public sealed class RecordingAllocationTests : IDisposable
{
    private readonly IDisposable _turn = InProcessGame.Take();
    private readonly string _folder = Directory.CreateTempSubdirectory("grillside-record-alloc-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _turn.Dispose();
    }

    [Fact]
    public void Recorded_steady_frames_of_a_warm_level_allocate_nothing_digest_frames_included()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        SceneCatalog.Register(world.Scenes, SceneCatalogNames.Kitchen);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        using var recorder = SessionStart.Record(Path.Combine(_folder, "s.grr"), world, world.Log,
            new SessionHeader(AppVersion.Text, 3, SceneCatalogNames.Kitchen, false, 1280, 720, []), explicitly: true)!;
        var player = new Autoplayer(2, 3);
        int steady = 0, digests = 0;
        long allocated = 0;
        string? first = null;
        for (int frames = 0; !world.QuitRequested && frames < 400 * 60; frames++)
        {
            player.BeforeFrame(world);
            long events = world.EventCount;
            // Read after BeforeFrame, so what the autoplayer allocates to choose its moves stays
            // out of the count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrame(1.0 / 60);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first level warms up caches and buffers, and a frame with events may allocate by
            // right, so both kinds are left out.
            if (player.LevelsCompleted < 1 || world.EventCount != events) continue;
            steady++;
            if (recorder.Frames % SessionFormat.DigestInterval == 0) digests++;
            allocated += bytes;
            // Building this text allocates too, but only after bytes was taken, so it can't count
            // against a later frame.
            if (bytes > 0) first ??= $"{bytes} B at frame {recorder.Frames}";
        }
        Assert.True(world.QuitRequested, "the two levels did not finish");
        Assert.True(steady > 1000 && digests > 10, $"{steady} steady frames, {digests} with a digest");
        Assert.True(allocated == 0, $"{allocated} bytes over {steady} steady recorded frames, first {first}");
    }
}
