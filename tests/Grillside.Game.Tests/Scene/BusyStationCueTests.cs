/*
 * Checks the cue that tells a player a station is busy, once on the tray and once on the
 * ingredient box. Each test starts a carry with one tap, taps a second piece while it runs, and
 * then waits for the carry to end and taps that piece again. The cue is asked directly whether a
 * piece is dimmed, shaking or hopping, and materials, rotation, position and the click count
 * confirm that it shows in the scene.
 */
using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game.Tests.Support;
using Grillside.Scene.Effects;

namespace Grillside.Game.Tests.Scene;

/// <summary>
/// A station that is carrying a piece takes no tap: its pieces look it (dimmed), a tap on one shakes it
/// without a sound and picks nothing, and each hops as it brightens when the carry ends.
/// </summary>
public class BusyStationCueTests
{
    [Fact]
    public void A_tap_on_the_tray_during_a_carry_places_nothing_shakes_the_piece_silently_and_it_hops_when_the_tray_is_free()
    {
        var k = Kitchen.Start();
        k.ToTray();
        var cue = k.Find("Tray").GetRequiredComponent<BusyStationCue>();
        var second = k.TrayPiece(1);
        // Materials, rotation and scale are compared with their state before the carry, so the
        // piece must come back exactly as it was.
        var lit = Materials(second);
        var rest = second.LocalRotation;

        k.Tap(k.TrayPiece(0));
        Assert.True(cue.Busy);
        Assert.True(cue.IsDimmed(1), "a waiting piece looks tappable during the carry");
        Assert.False(cue.IsDimmed(0), "the piece being carried counts as waiting");
        Assert.NotEqual(lit, Materials(second));
        // Counted after the first tap, so any later rise could only come from the refused one.
        int clicks = k.Speakers.PlayCount("clickSource");

        k.Step(0.5);
        k.Tap(second);
        Assert.Equal(clicks, k.Speakers.PlayCount("clickSource"));
        Assert.NotEqual(Vector3.Zero, second.LocalScale);
        Assert.True(cue.IsShaking(1), "the tap gave no sign");
        // Looks into the middle of the shake, when the piece is turned; a further ShakeTime then
        // goes past its end and the rotation must be back.
        k.Step(0.1);
        Assert.NotEqual(rest, second.LocalRotation);
        k.Step(BusyStationCue.ShakeTime);
        Assert.Equal(rest, second.LocalRotation);

        // The first piece's carry (2.6 s) ends: one piece on the skewer, the second still on the tray, lit and hopping.
        Assert.True(k.Host.StepUntil(() => !cue.Busy, 3));
        // The cue is checked one frame after the carry ends, when it has had a frame to react.
        k.Host.StepFrame();
        Assert.Equal(1, GlobalValues.CompPlaced);
        Assert.Equal(lit, Materials(second));
        Assert.True(cue.IsHopping(1));
        var target = second.GetRequiredComponent<BoxCollider>();
        var where = target.WorldBox().Center;
        // Half the hop time is when the piece is well above its resting height of 1.3. The
        // collider must stay where it was meanwhile, so that a tap aimed at the piece still hits.
        k.Step(BusyStationCue.HopTime / 2);
        Assert.True(second.LocalPosition.Y > 1.3f, "the piece did not hop");
        Assert.True(Vector3.Distance(where, target.WorldBox().Center) < 1e-3f, "the tap target hopped with the piece");
        k.Step(BusyStationCue.HopTime / 2 + 0.05);
        Assert.Equal(new Vector3(0, 1.3f, 0), second.LocalPosition);
        // Any offset that held the collider in place during the hop must be gone again.
        Assert.Equal(Vector3.Zero, target.Center);

        // Now it takes the tap.
        k.Tap(second);
        // A scale of zero marks a piece taken from the tray; the refused tap above left it
        // non-zero.
        Assert.Equal(Vector3.Zero, second.LocalScale);
    }

    [Fact]
    public void A_tap_on_the_box_during_a_carry_picks_nothing_and_after_the_third_pick_no_ingredient_stays_dimmed()
    {
        var k = Kitchen.Start();
        k.PlayToBox();
        var box = k.Find("Ingredients");
        var cue = box.GetRequiredComponent<BusyStationCue>();
        var part = k.Ingredient(1).GetChild(0);
        var rest = part.Position;

        k.Tap(k.Ingredient(0));
        Assert.True(cue.IsDimmed(1) && cue.IsDimmed(5));
        int clicks = k.Speakers.PlayCount("clickSource");
        k.Tap(k.Ingredient(1));
        // Still 1 from the first pick, so the second tap was not counted.
        Assert.Equal(1, GlobalValues.selectedObjects);
        Assert.Equal(clicks, k.Speakers.PlayCount("clickSource"));
        Assert.True(cue.IsShaking(1));
        Assert.False(cue.IsShaking(5), "a piece that was not tapped shook");

        Assert.True(k.Host.StepUntil(() => !cue.Busy, 1.2));
        k.Host.StepFrame();
        Assert.False(cue.IsDimmed(1));
        Assert.True(cue.IsHopping(1));
        k.Step(BusyStationCue.HopTime + 0.05);
        Assert.Equal(rest, part.Position);

        // The same ingredient that was refused is accepted now, which shows that the refusal
        // leaves no lasting lock.
        k.Tap(k.Ingredient(1));
        Assert.Equal(2, GlobalValues.selectedObjects);
        Assert.True(k.Host.StepUntil(() => !cue.Busy, 1.2));
        k.Tap(k.Ingredient(2));
        Assert.Equal(3, GlobalValues.selectedObjects);
        // Locked for good: nothing waits, so nothing dims, shakes or hops any more.
        k.Host.StepFrame();
        for (int i = 0; i < 6; i++)
            Assert.False(cue.IsDimmed(i) || cue.IsHopping(i), $"ingredient {i} still shows a wait after the third pick");
    }

    /// <summary>
    /// The arrays are compared element by element, so one changed material on any renderer of the
    /// piece is enough to count as dimmed.
    /// </summary>
    private static Material?[] Materials(GameObject piece) => piece.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).ToArray();
}
