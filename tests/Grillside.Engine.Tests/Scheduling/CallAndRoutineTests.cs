/*
 * Checks the two ways to run work later on a component: calls scheduled by method name and
 * routines that yield waits. Each test attaches a Probe, schedules against it, steps the host and
 * reads what was recorded. Count and EndOfFrame supply the routines, whose steps write to lists or
 * counters owned by the test.
 */
using Grillside.Engine.Scheduling;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scheduling;

public class CallAndRoutineTests
{
    [Fact]
    public void Delayed_call_runs_once_at_its_due_frame()
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = host.Find("p").GetRequiredComponent<Probe>();
        double start = host.Now;
        host.World.Calls.Schedule(probe, nameof(Probe.Ping), 0.35);
        // Stops one frame short: 0.35 s is 21 frames of 1/60 s, so 20 pass here and the next
        // StepFrame is the due one.
        host.Step(0.35 - 1 / 60.0);
        Assert.DoesNotContain(nameof(Probe.Ping), probe.Calls);
        host.StepFrame();
        Assert.Single(probe.Calls, nameof(Probe.Ping));
        // Compared to six decimals, since adding up frame times leaves small rounding errors.
        Assert.Equal(start + 0.35, probe.CallTimes[^1], 6);
        host.Step(1);
        Assert.Single(probe.Calls, nameof(Probe.Ping));
    }

    [Fact]
    public void Unknown_operation_is_refused_at_scheduling()
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = host.Find("p").GetRequiredComponent<Probe>();
        // The name is checked when Schedule is called, so the error reaches the caller without the
        // one-second delay having to pass.
        Assert.Throws<ArgumentException>(() => host.World.Calls.Schedule(probe, "NoSuchOperation", 1));
    }

    [Fact]
    public void Calls_and_routines_end_with_their_object_and_with_the_scene()
    {
        var host = TestScene.Run(w =>
        {
            w.CreateObject("a").AddComponent<Probe>();
            w.CreateObject("b").AddComponent<Probe>();
        });
        var a = host.Find("a").GetRequiredComponent<Probe>();
        var b = host.Find("b").GetRequiredComponent<Probe>();
        host.World.Calls.Schedule(a, nameof(Probe.Ping), 0.5);
        host.World.Calls.Schedule(b, nameof(Probe.Ping), 0.5);
        var steps = 0;
        // Start runs the routine up to its first wait before returning, so steps is already 1 when
        // the scene is reloaded.
        host.World.Routines.Start(b, Count(() => steps++, 10, 0.1));
        // The two probes end differently: a with its own object, b with the scene that is
        // replaced.
        a.GameObject.Destroy();
        host.World.Scenes.Load(0);
        host.Step(2);
        Assert.DoesNotContain(nameof(Probe.Ping), a.Calls);
        Assert.DoesNotContain(nameof(Probe.Ping), b.Calls);
        Assert.Equal(1, steps); // only the immediate first step ran
        Assert.Empty(host.World.Calls.Pending);
        Assert.Empty(host.World.Routines.Running);
    }

    [Fact]
    public void Routine_first_step_runs_inside_start_then_waits_in_game_seconds()
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = host.Find("p").GetRequiredComponent<Probe>();
        var times = new List<double>();
        double t0 = host.Now;
        host.World.Routines.Start(probe, Count(() => times.Add(host.Now - t0), 4, 0.05));
        Assert.Single(times);
        host.Step(1);
        // Four steps have three waits between them, and each 0.05 s wait is three frames of 1/60
        // s. Rounding removes the error of the summed frame times.
        Assert.Equal([0, 0.05, 0.10, 0.15], times.Select(t => Math.Round(t, 4)));
        Assert.Empty(host.World.Routines.Running);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_drawing_in_the_same_frame()
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = host.Find("p").GetRequiredComponent<Probe>();
        var order = new List<string>();
        host.World.Routines.Start(probe, EndOfFrame(order));
        // The callback stands where drawing happens in the frame, so its entry shows on which side
        // of it the routine resumes.
        host.World.RunFrame(1 / 60.0, () => order.Add("draw"));
        Assert.Equal(["before", "draw", "after"], order);
    }

    private static IEnumerable<RoutineWait> Count(Action step, int n, double wait)
    {
        for (int i = 0; i < n; i++)
        {
            step();
            // There is no wait after the last step, so the routine finishes with that step instead
            // of staying in Running for one more interval.
            if (i < n - 1) yield return RoutineWait.ForSeconds(wait);
        }
    }

    private static IEnumerable<RoutineWait> EndOfFrame(List<string> order)
    {
        order.Add("before");
        yield return RoutineWait.ForEndOfFrame;
        order.Add("after");
    }
}
