/*
 * Runs small scenes through the headless host and checks what physics reports: touches between
 * colliders, falling and toppling bodies, and the number of fixed steps in a frame. Probe
 * components gather the contacts and fixed steps that the assertions read. Contacts and bodies are
 * settled in fixed steps of 0.02 s, so a scene change is followed by enough stepped time for
 * physics to see it. Probe lists and counters keep growing within a test, so later assertions
 * count from its beginning or subtract an earlier reading.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_kinematic_box_moved_through_three_triggers_raises_three_contacts_once_each()
    {
        var h = TestScene.Run(w =>
        {
            var knife = w.CreateObject("knife");
            knife.Position = new Vector3(-5, 0, 0);
            knife.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1, 1);
            knife.AddComponent<Rigidbody>().IsKinematic = true;
            knife.AddComponent<Probe>();
            for (int i = 0; i < 3; i++)
            {
                var slice = w.CreateObject($"slice{i}");
                // The triggers stand at x = -2, 0 and 2, all on the knife's way from -5 to 5, so
                // the order of the contacts is the order of passing.
                slice.Position = new Vector3(i * 2 - 2, 0, 0);
                slice.AddComponent<BoxCollider>().IsTrigger = true;
                slice.AddComponent<Rigidbody>();
                slice.AddComponent<Probe>();
            }
        });
        var knifeObj = h.Find("knife");
        h.World.Motions.Request(MotionRequest.MoveTo(knifeObj, new Vector3(5, 0, 0), 2f));
        // Three seconds outlast the two-second motion, so the knife has passed the last trigger
        // before the lists are read.
        h.Step(3);
        Assert.Equal(["slice0", "slice1", "slice2"], knifeObj.GetRequiredComponent<Probe>().Contacts);
        Assert.Equal(["knife"], h.Find("slice1").GetRequiredComponent<Probe>().Contacts);
    }

    [Fact]
    public void Colliders_that_stand_still_touch_once_and_begin_again_only_after_a_change()
    {
        // A trigger and a plain box that never move, overlapping from the start; the box's object
        // is kept alive across a scene load.
        var h = TestScene.Run(w =>
        {
            var sensor = w.CreateObject("sensor");
            sensor.AddComponent<BoxCollider>().IsTrigger = true;
            sensor.AddComponent<Probe>();
            var block = w.CreateObject("block");
            block.Position = new Vector3(0.5f, 0, 0);
            block.AddComponent<BoxCollider>();
            block.AddComponent<Probe>();
        });
        var sensor = h.Find("sensor");
        var block = h.Find("block");
        block.KeepAlive();
        // This is the probe's own list, held once and read again after later steps.
        var contacts = sensor.GetRequiredComponent<Probe>().Contacts;
        // A second is about fifty fixed steps of unbroken overlap, yet a single contact may be
        // recorded.
        h.Step(1);
        Assert.Equal(["block"], contacts);

        // Each change ends the touch or makes it anew: off and on, away and back, a trigger flag.
        var changes = new (Action Apart, Action Together)[]
        {
            (() => block.GetRequiredComponent<BoxCollider>().Enabled = false, () => block.GetRequiredComponent<BoxCollider>().Enabled = true),
            (() => block.Position = new Vector3(5, 0, 0), () => block.Position = new Vector3(0.5f, 0, 0)),
            (() => sensor.GetRequiredComponent<BoxCollider>().IsTrigger = false, () => sensor.GetRequiredComponent<BoxCollider>().IsTrigger = true),
            (() => sensor.SetActive(false), () => sensor.SetActive(true)),
            (() => block.LocalScale = new Vector3(0, 1, 1), () => block.LocalScale = Vector3.One),
        };
        foreach (var (apart, together) in changes)
        {
            apart();
            // The steps between the two halves are needed: if apart and together ran back to back,
            // no fixed step would see the pair separated and no new touch would begin. A tenth of
            // a second holds about five steps.
            h.Step(0.1);
            together();
            h.Step(0.1);
        }
        // One touch from the start plus one for each of the five changes makes 6. The count is
        // taken before inner exists, because inner is another trigger near the sensor and could
        // add to the list.
        Assert.Equal(6, contacts.Count);

        // A scene load forgets who touched whom: a pair that survives it and still touches begins again.
        var inner = h.World.CreateObject("inner", block);
        var innerTrigger = inner.AddComponent<BoxCollider>();
        innerTrigger.IsTrigger = true;
        innerTrigger.Size = new Vector3(0.5f, 0.5f, 0.5f);
        var fromInner = block.GetRequiredComponent<Probe>().Contacts;
        h.Step(1);
        // The block's probe hears from the sensor too, so the list is filtered down to the pair
        // under test.
        Assert.Equal(["inner"], fromInner.Where(n => n == "inner"));
        // Inner is a child of the kept-alive block, so both colliders come through the load
        // without moving; the second "inner" can only come from the touch being forgotten.
        h.Load(0);
        h.Step(0.1);
        Assert.Equal(["inner", "inner"], fromInner.Where(n => n == "inner"));
    }

    [Fact]
    public void A_body_whose_gravity_is_switched_on_falls_and_rests_on_a_static_collider()
    {
        var h = TestScene.Run(w =>
        {
            var board = w.CreateObject("board");
            board.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10); // top at y = 0.5
            var slice = w.CreateObject("slice");
            slice.Position = new Vector3(0, 3, 0);
            var col = slice.AddComponent<BoxCollider>();
            col.Size = new Vector3(1, 0.2f, 1);
            slice.AddComponent<Rigidbody>();
        });
        var s = h.Find("slice");
        h.Step(1);
        Assert.Equal(3f, s.Position.Y); // no gravity yet
        s.GetRequiredComponent<Rigidbody>().UseGravity = true;
        h.Step(3);
        // The board's top at 0.5 plus half the slice's height, 0.1, puts the resting centre at
        // 0.6, compared to two decimals.
        Assert.Equal(0.6f, s.Position.Y, 2);
        Assert.True(s.GetRequiredComponent<Rigidbody>().IsResting);
        // Two more seconds show that the resting body neither sinks nor creeps.
        h.Step(2);
        Assert.Equal(0.6f, s.Position.Y, 2);
    }

    [Fact]
    public void A_thin_body_that_topples_tips_over_once_it_lands_and_then_lies_still()
    {
        var h = TestScene.Run(w =>
        {
            w.CreateObject("board").AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
            var slice = w.CreateObject("slice");
            slice.Position = new Vector3(0, 3, 0);
            // Thin along X and 3 high, the slice starts with its underside at 1.5, one unit above
            // the board's top, so it has to fall before it can land and tip.
            slice.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 3f, 3f);
            var body = slice.AddComponent<Rigidbody>();
            body.UseGravity = true;
            body.ToppleDegrees = 75;
        });
        var s = h.Find("slice");
        h.Step(3);
        Assert.Equal(75f, s.GetRequiredComponent<Rigidbody>().Toppled, 3);
        // The topple must show in the object's real rotation, as a turn about Z, and not just in
        // the body's own Toppled figure.
        Assert.Equal(75f, s.EulerAngles.Z, 1);
        var rested = s.Position;
        h.Step(1);
        Assert.True(Vector3.Distance(rested, s.Position) < 0.02f, $"moved from {rested} to {s.Position}");
        Assert.True(s.Position.Y > 0.5f); // on the board, not through it
    }

    [Theory]
    [InlineData(1 / 60.0, 60)]
    [InlineData(1 / 30.0, 60)]
    [InlineData(1 / 144.0, 60)]
    public void The_fixed_step_runs_fifty_times_a_second_whatever_the_frame_rate(double frame, int seconds)
    {
        var h = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = h.Find("p").GetRequiredComponent<Probe>();
        // Loading the scene may already have run steps, so only the difference from here on is
        // judged.
        int before = probe.FixedSteps;
        // Rounding guards the frame count against a quotient that lands just under a whole number,
        // which the cast would cut by one. At 1/60 s this gives 3600 frames and 3000 expected
        // steps; the margin of one allows for a step left partly filled at either end.
        for (int i = 0; i < (int)Math.Round(seconds / frame); i++) h.StepFrame(frame);
        Assert.InRange(probe.FixedSteps - before, 50 * seconds - 1, 50 * seconds + 1);
    }

    [Fact]
    public void A_frame_holds_zero_one_or_several_steps()
    {
        var h = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var probe = h.Find("p").GetRequiredComponent<Probe>();
        // Time left over from one call carries into the next, so the calls below form one
        // sequence: 0.01 gives no step, and the next 0.01 completes it.
        int Count(double delta) { int b = probe.FixedSteps; h.StepFrame(delta); return probe.FixedSteps - b; }
        Assert.Equal(1, Count(0.02 - 1 / 60.0)); // completes the step begun by the loading frame
        Assert.Equal(0, Count(0.01));
        Assert.Equal(1, Count(0.01));
        Assert.Equal(3, Count(0.06));
        // Five seconds would be 250 steps. The small frame after it must give none, which shows
        // that the time beyond the cap is dropped and not owed.
        Assert.Equal(PhysicsWorld.MaxStepsPerFrame, Count(5.0)); // a stall is capped, not replayed
        Assert.Equal(0, Count(0.005));
    }
}
