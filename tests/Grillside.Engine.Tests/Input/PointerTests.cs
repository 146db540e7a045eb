/*
 * Checks that presses and releases made between physics steps reach the step code once, however
 * frames and steps line up. Setup builds a world with one StepWatcher, the tests queue input on
 * the host and call StepFrame, and the watcher's list tells what the steps saw.
 */
using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Input;

public class PointerTests
{
    /// <summary>Records what each physics step sees of the pointer.</summary>
    private sealed class StepWatcher : Component
    {
        public List<(bool Down, bool Up)> Seen { get; } = new();

        protected internal override void FixedUpdate()
        {
            // Steps that see neither a press nor a release add nothing, so the expected lists hold
            // only steps with a change.
            if (World.Pointer.WentDown || World.Pointer.WentUp) Seen.Add((World.Pointer.WentDown, World.Pointer.WentUp));
        }
    }

    private static (Grillside.Engine.Hosting.HeadlessHost, StepWatcher) Setup()
    {
        var h = TestScene.Run(w => w.CreateObject("w").AddComponent<StepWatcher>());
        return (h, h.Find("w").GetRequiredComponent<StepWatcher>());
    }

    [Fact]
    public void A_press_and_a_release_in_one_frame_are_both_seen_by_the_next_step_in_order()
    {
        var (h, w) = Setup();
        h.Press(Vector2.Zero);
        h.Release(Vector2.Zero);
        h.StepFrame(0.02);
        Assert.Equal([(true, true)], w.Seen);
        Assert.False(h.World.Pointer.IsHeld);
    }

    [Fact]
    public void A_press_in_a_frame_without_a_physics_step_reaches_the_next_step()
    {
        var (h, w) = Setup();
        // The frames up to the press total 0.019 + 0.0005 + 0.0001 = 0.0196, just short of the
        // 0.02 that makes a step in the other tests.
        h.StepFrame(0.019); // carry the accumulator so that the next short frame holds no step
        h.StepFrame(0.0005);
        h.Press(Vector2.Zero);
        h.StepFrame(0.0001); // no step in this frame
        Assert.Empty(w.Seen);
        h.StepFrame(0.02);
        Assert.Equal([(true, false)], w.Seen);
        h.Release(Vector2.Zero);
        h.StepFrame(0.0001);
        h.StepFrame(0.02);
        Assert.Equal([(true, false), (false, true)], w.Seen);
    }

    [Fact]
    public void A_release_then_press_in_one_span_leaves_only_the_press()
    {
        var (h, w) = Setup();
        h.Press(Vector2.Zero);
        h.StepFrame(0.02);
        // The release comes before the new press, so the next step sees a press alone and the
        // pointer ends up held. In the opposite order, as in the first test, both are reported.
        h.Release(Vector2.Zero);
        h.Press(Vector2.Zero);
        h.StepFrame(0.02);
        Assert.Equal([(true, false), (true, false)], w.Seen);
        Assert.True(h.World.Pointer.IsHeld);
    }

    [Fact]
    public void A_frame_with_two_steps_reports_the_press_to_the_first_only()
    {
        var (h, w) = Setup();
        h.Press(Vector2.Zero);
        // This frame is long enough for two steps. Had the second also seen the press, the list
        // would hold two entries.
        h.StepFrame(0.04);
        Assert.Equal([(true, false)], w.Seen);
    }
}
