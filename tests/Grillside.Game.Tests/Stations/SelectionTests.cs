using Grillside.Engine.Physics;
using Grillside.Game.Stations;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Stations;

/// <summary>Box order: 0 tomato, 1 onion, 2 mushroom (non-sliceable), 3 cucumber, 4 potato, 5 meat (non-sliceable).</summary>
public class SelectionTests
{
    private const int Tomato = 0, Onion = 1, Mushroom = 2, Cucumber = 3, Meat = 5;

    [Theory]
    [InlineData(new[] { Tomato, Mushroom, Onion }, 2, new[] { "1st", "wait", "wait" })]
    [InlineData(new[] { Mushroom, Meat, Cucumber }, 1, new[] { "wait", "wait", "1st" })]
    [InlineData(new[] { Tomato, Onion, Cucumber }, 3, new[] { "1st", "wait", "wait" })]
    [InlineData(new[] { Mushroom, Meat, Mushroom + 100 }, 0, new[] { "wait", "wait", "wait" })]
    public void Picks_go_to_their_destinations_and_count(int[] picks, int sliceable, string[] destinations)
    {
        var k = Kitchen.Start();
        k.PlayToBox();
        // A third non-sliceable pick needs a third non-sliceable ingredient: make the potato one.
        if (picks[2] >= 100) { k.Ingredient(4).Tag = Selection.NonSliceableTag; picks[2] = 4; }
        k.Pick(picks);
        Assert.Equal(3, GlobalValues.selectedObjects);
        Assert.Equal(sliceable, GlobalValues.sliceableObjects);
        var first = k.Find("objectToSlice1st").Position;
        var waitingSpots = k.Find("WaitingShelf").Children.Select(c => c.Position).ToList();
        var taken = new List<System.Numerics.Vector3>();
        for (int i = 0; i < 3; i++)
        {
            var part = k.Ingredient(picks[i]).GetChild(0);
            if (destinations[i] == "1st") Assert.Equal(first, part.Position);
            else
            {
                // Each waiting pick rests on a spot of its own, in the shelf's order.
                Assert.Equal(waitingSpots[taken.Count], part.Position);
                taken.Add(part.Position);
            }
            bool sliceablePick = k.Ingredient(picks[i]).Tag != Selection.NonSliceableTag;
            Assert.Equal(sliceablePick ? "Sliceable" : k.Ingredient(picks[i]).GetChild(0).Tag, part.Tag);
            Assert.True(k.Find("dish").GetChild(picks[i]).ActiveSelf); // the dish entry of the same index
        }
        Assert.False(k.Find("Hand").ActiveSelf);
        Assert.False(k.Find("Ingredients").GetRequiredComponent<BoxCollider>().Enabled);
        Assert.All(k.Find("Ingredients").Children, c => Assert.False(c.GetRequiredComponent<BoxCollider>().Enabled));

        k.Step(1.25);
        Assert.Equal(k.Director.cameraPosition.GetChild(1).Position, k.CameraPosition);
        Assert.True(k.Knife.ActiveSelf);
        Assert.Equal("Hold to cut", k.Director.hint.Text);
        Assert.True(k.Director.Hint.ActiveSelf);
        // Nothing to cut: Next is offered at once so the level cannot dead-end.
        Assert.Equal(sliceable == 0, k.Find("nextBtn").ActiveSelf);
    }

    [Fact]
    public void Taps_before_the_box_opens_do_nothing_and_play_no_click()
    {
        var k = Kitchen.Start();
        k.Tap(k.Ingredient(Tomato));
        Assert.Equal(0, GlobalValues.selectedObjects);
        Assert.Equal(0, k.Speakers.PlayCount("clickSource"));
        Assert.Equal(k.Ingredient(Tomato).Position, k.Ingredient(Tomato).GetChild(0).Position);
    }

    [Fact]
    public void Second_taps_and_taps_during_a_carry_and_after_the_third_pick_are_ignored()
    {
        var k = Kitchen.Start();
        k.PlayToBox();
        k.Tap(k.Ingredient(Tomato));
        k.Tap(k.Ingredient(Onion)); // the container collider is on during the carry: swallowed
        Assert.Equal(1, GlobalValues.selectedObjects);
        k.Step(1);
        k.Tap(k.Ingredient(Tomato)); // its own collider went off at its pick
        Assert.Equal(1, GlobalValues.selectedObjects);
        k.Pick(Onion, Cucumber);
        Assert.Equal(3, GlobalValues.selectedObjects);
        foreach (var other in new[] { Mushroom, 4, Meat })
        {
            k.Tap(k.Ingredient(other));
            k.Step(1.1);
        }
        Assert.Equal(3, GlobalValues.selectedObjects);
        Assert.Equal(3, k.Speakers.PlayCount("clickSource") - 1); // Play's click, then one per accepted pick
    }

    [Fact]
    public void The_hand_carries_each_pick_at_its_offset_and_hides_on_arrival()
    {
        var k = Kitchen.Start();
        k.PlayToBox();
        var ingredient = k.Ingredient(Mushroom);
        var part = ingredient.GetChild(0);
        var hand = k.Find("Hand");
        k.Tap(ingredient);
        Assert.True(hand.ActiveSelf);
        Assert.InRange(part.Position.Y, ingredient.Position.Y + 2.8f, ingredient.Position.Y + 3f); // lifted, then one frame of the carry
        Support.Approx.Equal(part.Position + new System.Numerics.Vector3(-2f, -1.6f, 4.6f), hand.Position, 0.5f);
        k.Step(0.5);
        Support.Approx.Equal(part.Position + new System.Numerics.Vector3(-2f, -1.6f, 4.6f), hand.Position, 0.01f);
        k.Step(0.6);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_hint_hides_three_seconds_after_the_knife_shows()
    {
        var k = Kitchen.Start();
        k.PlayToBox();
        k.Step(5); // let the box's own hint run out first: its delayed hide is never cancelled
        k.Pick(Tomato, Onion, Cucumber);
        Assert.True(k.Host.StepUntil(() => k.Knife.ActiveSelf, 3));
        k.Step(3 - 2 / 60.0);
        Assert.True(k.Director.Hint.ActiveSelf);
        k.Step(2 / 60.0);
        Assert.False(k.Director.Hint.ActiveSelf);
    }
}
