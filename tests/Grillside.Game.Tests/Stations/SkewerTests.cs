/*
 * Checks the tray station, where tapped pieces are copied onto the skewer, and the move to the
 * burner after the sixth. A tap picks a slot; the hand carries that piece while the tray's
 * collider blocks further taps, and then a copy becomes the skewer's next child. The sixth piece
 * resets the count, puts the skewer on the burner and starts the countdown, the camera move and
 * the turning.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Stations;

public class SkewerTests
{
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 5, 3, 1, 0, 4, 2 })]
    public void Six_taps_in_any_order_put_six_copies_on_the_skewer_in_tap_order(int[] order)
    {
        var k = Kitchen.Start();
        k.ToTray();
        var skewer = k.Director.seekh;
        // Matched to tray slots by position in this list, so templates[s] is the template for slot
        // s.
        var templates = k.World.Objects.Roots.Where(o => o.IsTemplate && o.Name.StartsWith("Piece_")).ToList();
        // Stops at five because the sixth piece resets CompPlaced and moves the skewer, after
        // which the places could no longer be compared.
        k.PlacePieces(order[..5]);
        Assert.Equal(5, GlobalValues.CompPlaced);
        Assert.All(order[..5], s => Assert.Equal(Vector3.Zero, k.TrayPiece(s).LocalScale));
        var places = k.Find("compPos");
        for (int i = 0; i < 5; i++)
        {
            // The skewer has two children of its own before the copies, so the piece tapped i-th
            // sits at 2 + i, and six pieces make eight children.
            var copy = skewer.GetChild(2 + i);
            Assert.Equal(templates[order[i]].Tag, copy.Tag); // chosen by the slot, not by the tap count
            Approx.Equal(places.GetChild(i).Position, copy.Position);
        }
        k.PlacePieces(order[5]);
        Assert.Equal(8, skewer.ChildCount);
        Assert.Equal(0, GlobalValues.CompPlaced);
        Assert.Equal(order.Select(s => templates[s].Tag), Enumerable.Range(2, 6).Select(i => skewer.GetChild(i).Tag));
    }

    [Fact]
    public void A_tap_shows_the_hand_child_of_the_slot_and_blocks_the_tray_until_the_piece_is_on()
    {
        var k = Kitchen.Start();
        k.ToTray();
        var hand = k.Find("TrayHand");
        var tray = k.Find("Tray").GetRequiredComponent<BoxCollider>();
        k.Tap(k.TrayPiece(3));
        Assert.True(hand.ActiveSelf);
        Assert.True(hand.GetChild(3).ActiveSelf);
        Assert.Equal(1, hand.Children.Count(c => c.ActiveSelf));
        Assert.True(tray.Enabled);
        k.Tap(k.TrayPiece(1)); // swallowed by the tray's collider
        Assert.NotEqual(Vector3.Zero, k.TrayPiece(1).LocalScale);
        // Long enough for the carry to finish and the collider to be released.
        k.Step(2.6);
        Assert.False(hand.ActiveSelf);
        Assert.False(tray.Enabled);
        Assert.Equal(1, GlobalValues.CompPlaced);
    }

    [Fact]
    public void The_sixth_piece_puts_the_skewer_on_the_burner_turning_and_starts_grilling()
    {
        var k = Kitchen.Start();
        k.ToTray();
        k.PlacePieces(0, 1, 2, 3, 4);
        k.Speakers.Clear();
        var skewer = k.Director.seekh;
        k.Tap(k.TrayPiece(5));
        // Stops at the first frame with the countdown below 16; finding exactly 15 there shows
        // that grilling has just begun and no time has run off yet.
        Assert.True(k.Host.StepUntil(() => k.Director.Countdown < 16, 3));
        Assert.Equal(k.Find("OnBurner").Position, skewer.Position);
        Assert.False(skewer.GetChild(0).ActiveSelf);
        Assert.Equal(1, k.Speakers.PlayCount("FireSource"));
        Assert.Equal(15f, k.Director.Countdown);
        Assert.True(k.Find("loadingPanel").ActiveSelf);
        Assert.True(k.Find("Tray").GetRequiredComponent<BoxCollider>().Enabled); // left on
        var waypoint = k.Director.cameraPosition.GetChild(3);
        // One frame short of 2 s, to show that the camera is not there early.
        k.Step(2 - 1 / 60.0);
        Assert.NotEqual(waypoint.Position, k.CameraPosition);
        k.Step(1 / 60.0);
        Assert.Equal(waypoint.Position, k.CameraPosition); // placed at once, 2 s after the sixth piece

        // The skewer turns about its own stick, a whole turn every 3 s, and goes on turning.
        var stick = Vector3.Transform(Vector3.UnitZ, skewer.Rotation);
        var before = skewer.Rotation;
        k.Step(0.25);
        // The turn made since before, taken apart from the skewer's starting pose.
        var quarterSecond = Quaternion.Normalize(skewer.Rotation * Quaternion.Inverse(before));
        // A turn in 3 s is 120 degrees a second, so 30 in a quarter. The absolute value is needed
        // because a quaternion and its negative are the same rotation, and the clamp keeps
        // rounding above 1 from making Acos return NaN.
        Assert.Equal(30f, float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(quarterSecond.W), 0f, 1f))), 0.5f);
        Approx.Equal(stick, Vector3.Transform(Vector3.UnitZ, skewer.Rotation));
        var afterQuarter = skewer.Rotation;
        k.Step(3);
        Assert.True(MathF.Abs(Quaternion.Dot(afterQuarter, skewer.Rotation)) > 0.9999f, "a whole turn later the skewer stands as before");
    }
}
