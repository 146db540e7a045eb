using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Input;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Input;

/// <summary>The hold that step code reads (<see cref="PointerInput.WentDown"/>/<see cref="PointerInput.WentUp"/>):
/// from the button, the hold key, the tap-to-toggle latch, and across a pause.</summary>
public class HoldTests
{
    /// <summary>Records, per physics step, what it sees of the hold: "D" down, "U" up, "DU" both.</summary>
    private sealed class HoldWatcher : Component
    {
        public List<string> Seen { get; } = new();

        protected internal override void FixedUpdate()
        {
            var p = World.Pointer;
            if (p.WentDown || p.WentUp) Seen.Add((p.WentDown ? "D" : "") + (p.WentUp ? "U" : ""));
        }
    }

    private static (HeadlessHost Host, HoldWatcher Watcher) Setup()
    {
        var h = TestScene.Run(w => w.CreateObject("w").AddComponent<HoldWatcher>());
        return (h, h.Find("w").GetRequiredComponent<HoldWatcher>());
    }

    private static void Frame(HeadlessHost h) => h.StepFrame(0.02);

    [Fact]
    public void The_hold_key_holds_like_the_button_without_pressing_anything_and_the_two_together_hold_until_both_let_go()
    {
        var (h, w) = Setup();
        h.World.Keys.Press(Key.Space);
        Frame(h);
        Assert.Empty(h.World.Pointer.Frame.Events); // nothing to dispatch to the UI or as a tap
        Assert.True(h.World.Keys.IsHeld(Key.Space));
        h.Press(Vector2.Zero);
        h.World.Keys.Release(Key.Space);
        Frame(h);
        Assert.True(h.World.Pointer.IsHolding); // the button still holds
        h.Release(Vector2.Zero);
        Frame(h);
        Assert.Equal(["D", "U"], w.Seen);
    }

    [Fact]
    public void While_toggling_each_press_starts_or_stops_the_hold_and_releases_do_nothing()
    {
        var (h, w) = Setup();
        h.World.Pointer.HoldToggles = true;
        // A quick click starts, the next click (here within one frame) stops, the key toggles too.
        h.Press(Vector2.Zero);
        h.Release(Vector2.Zero);
        Frame(h);
        Assert.Equal(2, h.World.Pointer.Frame.Events.Count); // the click itself still reaches the UI and taps
        Frame(h);
        Assert.True(h.World.Pointer.IsHolding);
        h.Press(Vector2.Zero);
        h.Release(Vector2.Zero);
        Frame(h);
        h.World.Keys.Press(Key.Space);
        h.World.Keys.Release(Key.Space);
        Frame(h);
        Assert.Equal(["D", "U", "D"], w.Seen);
        Assert.True(h.World.Pointer.IsHolding);
    }

    [Fact]
    public void Ending_toggling_lets_a_latched_hold_go_but_not_a_held_button_and_starting_it_mid_hold_keeps_the_hold()
    {
        var (h, w) = Setup();
        var p = h.World.Pointer;
        p.HoldToggles = true;
        h.Press(Vector2.Zero);
        h.Release(Vector2.Zero);
        Frame(h);
        p.HoldToggles = false;
        Frame(h);
        Assert.Equal(["D", "U"], w.Seen);

        h.Press(Vector2.Zero);
        Frame(h);
        p.HoldToggles = true;
        h.Release(Vector2.Zero); // ignored: the latch took over the hold
        Frame(h);
        Assert.True(p.IsHolding);
        h.Press(Vector2.Zero);
        Frame(h);
        Assert.Equal(["D", "U", "D", "U"], w.Seen);
    }

    [Fact]
    public void A_pause_starts_no_hold_lets_a_latch_go_and_passes_a_release_on_to_the_first_step_after_it()
    {
        var (h, w) = Setup();
        var p = h.World.Pointer;
        h.Press(Vector2.Zero);
        Frame(h);
        h.World.Paused = true;
        h.Release(Vector2.Zero);
        h.Press(Vector2.Zero); // a click on the pause panel
        h.Release(Vector2.Zero);
        Frame(h);
        h.World.Keys.Press(Key.Space);
        Frame(h);
        Assert.False(p.IsHolding);
        Assert.Equal(["D"], w.Seen); // no step runs while paused
        h.World.Paused = false;
        h.World.Keys.Release(Key.Space);
        Frame(h);
        Assert.Equal(["D", "U"], w.Seen);

        // What is still held when the pause ends holds again.
        h.World.Paused = true;
        h.World.Keys.Press(Key.Space);
        Frame(h);
        h.World.Paused = false;
        Frame(h);
        Assert.True(p.IsHolding);
        h.World.Keys.Release(Key.Space);
        Frame(h);

        p.HoldToggles = true;
        h.Press(Vector2.Zero);
        h.Release(Vector2.Zero);
        Frame(h);
        h.World.Paused = true;
        Frame(h);
        h.World.Paused = false;
        Frame(h);
        Assert.False(p.IsHolding);
        Assert.Equal(["D", "U", "D", "U", "D", "U"], w.Seen);
    }

    [Fact]
    public void Keys_report_each_press_once_in_order_and_a_press_and_release_in_one_frame_still_count()
    {
        var (h, _) = Setup();
        var keys = h.World.Keys;
        keys.Press(Key.Enter);
        keys.Release(Key.Enter);
        keys.Press(Key.Digit3);
        keys.Press(Key.None);
        Frame(h);
        Assert.Equal([Key.Enter, Key.Digit3], keys.Pressed);
        Assert.True(keys.WentDown(Key.Enter));
        Assert.False(keys.IsHeld(Key.Enter));
        Assert.True(keys.IsHeld(Key.Digit3));
        Frame(h);
        Assert.Empty(keys.Pressed);
        Assert.False(keys.WentDown(Key.Digit3));
        Assert.True(keys.IsHeld(Key.Digit3));
    }
}
