using Grillside.Game.Tests.Support;
using Grillside.Scene.Autoplay;

namespace Grillside.Game.Tests.Perf;

/// <summary>
/// A steady frame (one in which no game event runs: no input, start, contact, ended motion, due call,
/// routine step or load) allocates nothing, in every phase of a level. The first level warms the
/// buffers and the JIT; the second is measured. Allocation is counted, not timed, so this is exact.
/// </summary>
public class SteadyFrameAllocationTests
{
    [Fact]
    public void Steady_frames_of_every_phase_of_a_warm_level_allocate_nothing()
    {
        var k = Kitchen.Start(3);
        var player = new Autoplayer(2, 3);
        var steady = new Dictionary<string, int>();
        var allocated = new Dictionary<string, long>();
        var worst = new Dictionary<string, string>();
        for (int frames = 0; !k.World.QuitRequested && frames < 400 * 60; frames++)
        {
            player.BeforeFrame(k.World);
            long events = k.World.EventCount;
            long before = GC.GetAllocatedBytesForCurrentThread();
            k.Host.StepFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (player.LevelsCompleted < 1 || k.World.EventCount != events) continue;
            var phase = Phase(k);
            steady[phase] = steady.GetValueOrDefault(phase) + 1;
            allocated[phase] = allocated.GetValueOrDefault(phase) + bytes;
            if (bytes > 0) worst.TryAdd(phase, $"{bytes} B at {k.World.Time.Now:F2} s");
        }
        Assert.True(k.World.QuitRequested, "the two levels did not finish");

        // Every phase a player goes through shows up with steady frames of its own.
        foreach (var phase in new[] { "menu", "pick", "hold", "skewer", "grill", "serve" })
            Assert.True(steady.GetValueOrDefault(phase) > 20, $"few steady frames in phase {phase}: {steady.GetValueOrDefault(phase)}");
        foreach (var (phase, bytes) in allocated)
            Assert.True(bytes == 0, $"phase {phase}: {bytes} bytes over {steady[phase]} steady frames, first {worst.GetValueOrDefault(phase)}");
    }

    /// <summary>The phase of the level, from the autoplayer's latest action.</summary>
    private static string Phase(Kitchen k)
    {
        var lines = k.Host.Log.Lines;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines[i];
            if (!line.StartsWith("Autoplay: level ")) continue;
            if (line.EndsWith(" complete.") || line.EndsWith(": Menu.")) return "menu";
            if (line.Contains(": Play.") || line.Contains(": pick ")) return "pick";
            if (line.Contains(": hold the knife.") || line.Contains(": Next.")) return line.Contains("Next") ? "skewer" : "hold";
            if (line.Contains(": skewer ")) return "skewer";
            if (line.Contains(": Finish.")) return "grill";
            if (line.Contains(": pour the drink.")) return "serve";
        }
        return "menu";
    }
}
