/*
 * Drives the knife station with a held pointer or with contacts injected through the host, and
 * checks the knife's motion, the slices and the step to the tray. The knife has one MoveTo motion
 * at a time, and its target tells the phase: End while cutting, Return on the way back. Pressing
 * lets that motion run and releasing pauses it, until the final slice ends the cut and the station
 * sweeps, returns and fetches the next pick by itself. Helpers at the top bring the kitchen to the
 * knife and read this motion.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game.Stations;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Stations;

/// <summary>Box order: 0 tomato, 1 onion, 2 mushroom (non-sliceable), 3 cucumber, 4 potato, 5 meat (non-sliceable).</summary>
public class CuttingTests
{
    private static Kitchen AtKnife(params int[] picks)
    {
        var k = Kitchen.Start();
        // Anything but exactly three picks falls back to tomato, mushroom and meat, of which only
        // the tomato can be sliced.
        k.ToKnife(picks.Length == 3 ? picks : [0, 2, 5]);
        return k;
    }

    /// <summary>
    /// The advance's target in the knife's local space. It lies at a greater X than Return, so
    /// cutting moves the knife towards larger X.
    /// </summary>
    private static Vector3 End(Kitchen k) => k.Find("knifePos").GetChild(0).LocalPosition;
    private static Vector3 Return(Kitchen k) => k.Find("knifePos").GetChild(1).LocalPosition;

    /// <summary>
    /// Without these colliders the knife cannot touch a final slice, so the cut does not end early
    /// and the advance can run its full path.
    /// </summary>
    private static void DisableFinalSlices(Kitchen k)
    {
        foreach (var o in k.World.Objects.All().Where(o => o.Tag == "FinalSlice")) o.GetRequiredComponent<MeshCollider>().Enabled = false;
    }

    /// <summary>
    /// Finds whichever MoveTo the knife has, so this can be the return as well as the advance;
    /// callers tell them apart by the target. Null when there is none.
    /// </summary>
    private static ActiveMotion? Advance(Kitchen k) => k.World.Motions.Find(k.Knife, MotionKind.MoveTo);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_whole_path_takes_seven_and_a_half_seconds_of_held_time(int presses)
    {
        var k = AtKnife();
        DisableFinalSlices(k);
        double held = 0;
        var p = new Vector2(640, 400);
        // Goes on pressing until the motion aims at Return, which happens once the advance has
        // completed. Having no motion at all counts as not there yet.
        while (Advance(k) is not { Request.Value: var v } || v != Return(k))
        {
            k.Host.Press(p);
            double press = 7.5 / presses;
            // The small margin absorbs rounding in the summed frame times. With 5 presses each
            // lasts 1.5 s, or 90 frames at 60 a second, and a sum a hair below 1.5 would otherwise
            // add a 91st.
            for (double t = 0; t < press - 1e-9; t += k.Host.FrameDelta)
            {
                k.Host.StepFrame();
                held += k.Host.FrameDelta;
                if (Advance(k)?.Request.Value == Return(k)) break;
            }
            k.Host.Release(p);
            k.Host.StepFrame();
            k.Step(0.5); // released: the knife must not move
            // Also ends the loop with a failure if the return never starts.
            Assert.True(held < 9, "the advance never completed");
        }
        // Each press may cost up to two and a half frames around its start and end: the limit is
        // about 7.54 s for one press and 7.71 s for five.
        Assert.InRange(held, 7.5 - 0.01, 7.5 + presses * 2.5 / 60);
        // Reaching the end of the path does not end the cut; only the final slice does, and its
        // collider is off.
        Assert.True(k.Cutter.cut);
        Assert.False(k.Cutter.SliceDone);
    }

    [Fact]
    public void Released_the_knife_stays_where_it_stopped_and_a_press_and_release_in_one_frame_leave_it_paused()
    {
        var k = AtKnife();
        k.Hold(1);
        var x = k.Knife.LocalPosition.X;
        Assert.True(x > Return(k).X);
        k.Step(2);
        // Exact equality is meant: a paused motion must not move the knife at all.
        Assert.Equal(x, k.Knife.LocalPosition.X);
        var p = new Vector2(640, 400);
        k.Host.Press(p);
        k.Host.Release(p);
        k.Host.StepFrame();
        k.Step(1);
        Assert.Equal(x, k.Knife.LocalPosition.X);
        Assert.True(Advance(k)!.Paused);
    }

    [Fact]
    public void Slice_contacts_play_the_cut_show_the_tinted_effect_and_drop_the_slice()
    {
        var k = AtKnife(0, 2, 5);
        var slices = k.Ingredient(0).GetChild(0);
        // White emission makes the expected tint known: 255 + 50 = 305 for each colour channel.
        slices.GetChild(0).GetRequiredComponent<MeshRenderer>().Material!.SetColor(Material.EmissionColorName, Color4.White);
        var effect = k.Knife.GetChild(2);
        var p = new Vector2(640, 400);
        k.Host.Press(p);
        Assert.True(k.Host.StepUntil(() => effect.ActiveSelf, 5));
        var first = slices.GetChild(0);
        // No longer a trigger and now under gravity, the slice can fall and come to rest on the
        // board instead of being passed through.
        Assert.False(first.GetRequiredComponent<MeshCollider>().IsTrigger);
        Assert.True(first.GetRequiredComponent<Rigidbody>().UseGravity);
        Assert.Equal(1, k.Speakers.PlayCount("CuttingSource"));
        // Above 1 on purpose: the fifty is added after the clamp to a byte, and the sum is not
        // clamped again.
        var white = new Color4(305 / 255f, 305 / 255f, 305 / 255f, 1f);
        Assert.Equal(white, effect.GetRequiredComponent<ParticleSystem>().StartColor);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(white, effect.GetChild(i).GetRequiredComponent<ParticleSystem>().StartColor));
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(white, effect.GetChild(i).GetRequiredComponent<MeshRenderer>().Material!.Color));
        k.Host.StepFrame();
        Assert.True(effect.GetRequiredComponent<ParticleSystem>().IsPlaying); // shown: the burst plays
        k.Host.Release(p);
        k.Host.StepFrame();
        k.Step(1);
        // The cut slice rests on the board.
        Assert.True(first.Position.Y is > 5.1f and < 7.1f, $"slice at {first.Position}, resting {first.GetRequiredComponent<Rigidbody>().IsResting}, v {first.GetRequiredComponent<Rigidbody>().Velocity}");
        Assert.True(first.GetRequiredComponent<Rigidbody>().IsResting, $"slice at {first.Position} euler {first.EulerAngles} toppled {first.GetRequiredComponent<Rigidbody>().Toppled} v {first.GetRequiredComponent<Rigidbody>().Velocity}");
    }

    /// <summary>
    /// Each channel is clamped to 0..1, scaled to a byte and, except for alpha, raised by 50. In
    /// the last row 2 gives 255 + 50 = 305, -1 gives 0 + 50 = 50, and 0.5 gives 128 + 50 = 178.
    /// Alpha 0.5 stays at 128.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 305, 305, 305, 255)]
    [InlineData(0f, 0f, 0f, 0.5f, 50, 50, 50, 128)]
    [InlineData(2f, -1f, 0.5f, 1f, 305, 50, 178, 255)]
    public void Effect_colour_is_the_emission_in_bytes_plus_fifty(float r, float g, float b, float a, int er, int eg, int eb, int ea) =>
        Assert.Equal(new Color4(er / 255f, eg / 255f, eb / 255f, ea / 255f), cutting.EffectColor(new Color4(r, g, b, a)));

    [Fact]
    public void Two_contacts_a_fifth_of_a_second_apart_hide_the_effect_after_the_first_ones_delay()
    {
        var k = AtKnife();
        var slice = k.Ingredient(0).GetChild(0).GetChild(0).GetRequiredComponent<MeshCollider>();
        var effect = k.Knife.GetChild(2);
        // Reported through the host, so the two contacts are timed exactly and no pointer has to
        // be held.
        k.Host.Contact(k.Knife, slice);
        k.Step(0.2);
        k.Host.Contact(k.Knife, k.Ingredient(0).GetChild(0).GetChild(1).GetRequiredComponent<MeshCollider>());
        // Stops one frame short of 0.35 s after the first contact. Counted from the second
        // contact, the effect would last until 0.55 s.
        k.Step(0.15 - 1 / 60.0);
        Assert.True(effect.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.False(effect.ActiveSelf); // 0.35 s after the first contact, although the second re-showed it
    }

    [Fact]
    public void The_final_slice_ends_the_cut_then_sweep_return_and_fetch_follow()
    {
        var k = AtKnife(0, 1, 2); // tomato first (at the board), onion waiting
        var tomato = k.Ingredient(0).GetChild(0);
        var onion = k.Ingredient(1).GetChild(0);
        k.HoldThroughFinalSlice();
        Assert.False(k.Cutter.cut);
        Assert.True(Advance(k)!.Paused);
        k.Hold(0.05); // presses and releases do nothing now
        Assert.True(Advance(k)!.Paused);
        k.Step(0.1);
        Assert.Equal(Return(k), Advance(k)!.Request.Value); // CuttingDone: the return replaced the advance
        // By now the sweep has hidden the cut tomato, the knife has shrunk away and the pick has
        // been counted.
        k.Step(1.0);
        Assert.False(tomato.ActiveSelf);
        Assert.Equal(Vector3.Zero, k.Knife.LocalScale);
        Assert.Equal(1, GlobalValues.slicedObject);
        Assert.False(k.Cutter.SliceDone);
        // The fetch brings the onion to the board, and the knife returns at full size, ready to
        // cut again.
        k.Step(1.05);
        Assert.Equal(k.Find("CuttingPlace").Position, onion.Position);
        Assert.Equal(Vector3.One, k.Knife.LocalScale);
        Assert.True(k.Cutter.cut);
        // Two of the three picks can be sliced and only one has been, so Next must wait.
        Assert.False(k.Find("nextBtn").ActiveSelf);
    }

    [Fact]
    public void When_the_advance_completes_uncut_a_release_pauses_the_return_and_a_press_restarts_the_advance()
    {
        var k = AtKnife();
        DisableFinalSlices(k);
        var p = new Vector2(640, 400);
        k.Host.Press(p);
        Assert.True(k.Host.StepUntil(() => Advance(k)?.Request.Value == Return(k), 9));
        // Still held, so the return is under way when the release comes; the knife is then stopped
        // between End and Return.
        k.Step(0.2);
        k.Host.Release(p);
        k.Host.StepFrame();
        Assert.True(Advance(k)!.Paused);
        var x = k.Knife.LocalPosition.X;
        k.Step(0.5);
        Assert.Equal(x, k.Knife.LocalPosition.X);
        k.Host.Press(p);
        k.Host.StepFrame();
        // The press does not resume the paused return but replaces it with a new motion towards
        // End.
        Assert.Equal(End(k), Advance(k)!.Request.Value);
        Assert.False(Advance(k)!.Paused);
    }

    [Theory]
    [InlineData(new[] { 0, 2, 5 }, 1)]
    [InlineData(new[] { 0, 1, 3 }, 3)]
    public void Next_shows_after_the_last_sliceable_pick_is_cut(int[] picks, int sliceable)
    {
        var k = AtKnife(picks);
        for (int i = 0; i < sliceable; i++)
        {
            Assert.False(k.Find("nextBtn").ActiveSelf);
            k.HoldThroughFinalSlice();
            // The knife at zero scale marks a finished cut, and the count and the Next button are
            // up to date by then.
            Assert.True(k.Host.StepUntil(() => k.Knife.LocalScale == Vector3.Zero, 3));
            // Only between cuts: after the last sliceable pick nothing is fetched, so cut would
            // not come back on.
            if (i < sliceable - 1) Assert.True(k.Host.StepUntil(() => k.Cutter.cut, 2));
        }
        Assert.True(k.Find("nextBtn").ActiveSelf);
        Assert.Equal(sliceable, GlobalValues.slicedObject);
    }

    [Fact]
    public void Next_closes_the_station_and_glides_to_the_tray_with_its_hint()
    {
        var k = AtKnife(0, 2, 5);
        k.HoldThroughFinalSlice();
        Assert.True(k.Host.StepUntil(() => k.Find("nextBtn").ActiveSelf, 3));
        k.Click(k.Find("nextBtn"));
        Assert.All(k.Find("Ingredients").Children, c => Assert.False(c.ActiveSelf));
        Assert.False(GlobalValues.selection);
        Assert.False(k.Find("CuttingBoard").ActiveSelf);
        Assert.True(k.Find("Tray").ActiveSelf);
        Assert.Equal(Vector3.Zero, k.Knife.LocalScale);
        Assert.True(k.Find("loadingPanel").ActiveSelf);
        k.Step(1);
        Assert.Equal(k.Director.cameraPosition.GetChild(4).Position, k.CameraPosition);
        // Stops one frame before 2 s after the click, so the next step pins the moment the hint
        // appears.
        k.Step(1 - 1 / 60.0);
        Assert.False(k.Director.Hint.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.True(k.Find("loadingPanel").ActiveSelf);
        Assert.Equal("Tap to add object", k.Director.hint.Text);
        Assert.True(k.Director.Hint.ActiveSelf);
        k.Step(0.05);
        Assert.False(k.Find("loadingPanel").ActiveSelf); // the knife station's fade holds 1 s: 2.05 s in all
        // The hint has been up for 0.05 s already, so this ends one frame before its 3 s are over.
        k.Step(3 - 0.05 - 1 / 60.0);
        Assert.True(k.Director.Hint.ActiveSelf);
        k.Step(1 / 60.0);
        Assert.False(k.Director.Hint.ActiveSelf);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(37)]
    [InlineData(60)]
    public void The_knife_advances_only_while_held_at_any_frame_rate(double fps)
    {
        var k = Kitchen.Start(frameRate: fps);
        k.ToKnife(0, 2, 5);
        var p = new Vector2(640, 400);
        // Distance covered in one second of holding, from the 7.5 s the whole path takes.
        float speed = (End(k).X - Return(k).X) / 7.5f;
        double held = 0;
        for (int round = 0; round < 12; round++)
        {
            k.Host.Press(p);
            // Holds of 7, 8 and 9 frames in turn, 96 over the twelve rounds, vary where each
            // release falls.
            for (int f = 0; f < 7 + round % 3; f++) { k.Host.StepFrame(); held += 1 / fps; }
            k.Host.Release(p);
            k.Host.StepFrame();
            // These pauses add up to 3.6 s, which would push the knife far past the upper bound if
            // it moved while released.
            k.Step(0.3);
        }
        float advanced = k.Knife.LocalPosition.X - Return(k).X;
        // Per round up to 2.5 frames may be lost and one gained. At 60 frames a second 1.6 s are
        // held, so the knife must have covered between 1.1 s and 1.8 s of path.
        Assert.InRange(advanced, (held - 12 * 2.5 / fps) * speed, (held + 12 * 1.0 / fps) * speed);
    }
}
