/*
 * Checks what World.Paused holds still and what it lets run. Build makes a scene with a probe that
 * has a collider and a canvas button that records its clicks. One test puts a delayed call and two
 * motions under way, pauses, sends input and compares the state before and after; the other
 * measures memory allocated over paused frames.
 */
using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Input;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Scheduling;
using Grillside.Engine.Tests.Support;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Tests.Scene;

/// <summary>A paused world: game time and everything it drives stand still; the UI still takes presses and keys, and its motions run.</summary>
public class PauseTests
{
    /// <summary>
    /// The caller owns the list; a click and the Enter shortcut both add the same entry to it.
    /// </summary>
    private static HeadlessHost Build(List<string> clicks) => TestScene.Run(w =>
    {
        var probe = w.CreateObject("probe");
        probe.LocalPosition = new Vector3(0, 0, -5);
        probe.AddComponent<BoxCollider>();
        probe.AddComponent<Probe>();
        var canvas = w.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = w.CreateObject("button", canvas);
        var r = button.AddComponent<UiRect>();
        r.Anchor(0.5f, 0.9f);
        r.Size = new Vector2(200, 60);
        button.AddComponent<UiImage>();
        var b = button.AddComponent<UiButton>();
        b.Bind("button", () => clicks.Add("button"));
        b.Shortcut = Key.Enter;
    });

    [Fact]
    public void Game_time_physics_updates_calls_routines_and_scene_motions_stand_still_while_the_ui_goes_on()
    {
        var clicks = new List<string>();
        var h = Build(clicks);
        var w = h.World;
        var probeObject = h.Find("probe");
        var probe = probeObject.GetRequiredComponent<Probe>();
        var button = h.Find("button");
        // Due after 0.05 seconds, longer than the single frame run before the pause, so the call
        // is still pending when the world stops.
        w.Calls.Schedule(probe, nameof(Probe.Ping), 0.05);
        w.Motions.Request(MotionRequest.MoveTo(probeObject, new Vector3(3, 0, -5), 1f));
        w.Motions.Request(MotionRequest.ScaleTo(button, new Vector3(2), 0.5f));
        h.StepFrame();
        var before = (w.Time.Now, probe.Updates, probe.FixedSteps, probeObject.Position);
        var uiScale = button.LocalScale;

        w.Paused = true;
        var buttonPoint = h.UiPointOf(button)!.Value;
        h.Tap(probeObject);          // reaches no collider
        h.Press(buttonPoint);        // the UI still clicks
        h.Release(buttonPoint);
        w.Keys.Press(Key.Enter);     // and takes its shortcuts
        // One second outlasts both the 0.05-second call and the button's 0.5-second motion, so a
        // leaked call would show and the button must have arrived.
        h.Step(1);

        Assert.Equal(before, (w.Time.Now, probe.Updates, probe.FixedSteps, probeObject.Position));
        Assert.DoesNotContain(nameof(Probe.Ping), probe.Calls);
        Assert.Equal(0, probe.Taps);
        Assert.Equal(["button", "button"], clicks);
        // Shows that the button had not yet reached its target before the pause, so the next check
        // proves its motion ran during it.
        Assert.NotEqual(uiScale, button.LocalScale);
        Assert.Equal(new Vector3(2), button.LocalScale);

        w.Paused = false;
        // Enough for what was left of the call's delay: pending work resumes after a pause and is
        // not dropped.
        h.Step(0.1);
        Assert.Contains(nameof(Probe.Ping), probe.Calls);
        Assert.True(probeObject.Position.X > 0);
    }

    [Fact]
    public void A_still_pause_allocates_nothing_per_frame()
    {
        var h = Build([]);
        // Keeps an unfinished scene motion in the world, so the paused frames are measured with
        // work waiting.
        h.World.Motions.Request(MotionRequest.MoveTo(h.Find("probe"), new Vector3(3, 0, -5), 9f) with { Loop = LoopMode.PingPong });
        h.World.Paused = true;
        // Warm-up frames, so that one-time allocations happen before the count starts.
        for (int i = 0; i < 10; i++) h.StepFrame();
        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the result.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) h.StepFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
    }
}
