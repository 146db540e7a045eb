using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>What the stations rely on the kitchen for: the children they address, and placements that keep them apart.</summary>
public class KitchenLayoutTests
{
    [Fact]
    public void A_part_waiting_its_turn_never_touches_the_knife_at_its_start()
    {
        var k = Kitchen.Start();
        var knife = k.Knife;
        knife.SetActive(true);
        var blade = knife.GetRequiredComponent<BoxCollider>().WorldBox();
        foreach (var spot in k.Find("WaitingShelf").Children)
        foreach (var ingredient in k.Find("Ingredients").Children)
        {
            var part = ingredient.GetChild(0);
            part.Position = spot.Position;
            foreach (var slice in part.GetComponentsInChildren<MeshCollider>())
                Assert.False(slice.WorldBox().Overlaps(blade), $"{slice.GameObject.Name} of {ingredient.Name} at {spot.Name} touches the knife");
        }
    }

    [Fact]
    public void The_knife_path_crosses_every_sliceable_part_and_ends_beyond_its_final_slice()
    {
        var k = Kitchen.Start();
        var knife = k.Knife;
        knife.SetActive(true);
        var end = k.Find("knifePos").GetChild(0).Position;
        var place = k.Find("CuttingPlace").Position;
        foreach (var ingredient in k.Find("Ingredients").Children.Where(i => i.Tag != "nonSliceable"))
        {
            var part = ingredient.GetChild(0);
            part.Position = place;
            knife.Position = end;
            var final = part.Children.Single(c => c.Tag == "FinalSlice").GetRequiredComponent<MeshCollider>();
            knife.Position = final.WorldBox().Center with { Y = end.Y, Z = end.Z };
            Assert.True(final.WorldBox().Overlaps(knife.GetRequiredComponent<BoxCollider>().WorldBox()), $"the knife misses {ingredient.Name}'s final slice");
            Assert.True(end.X > final.WorldBox().Center.X, $"{ingredient.Name}'s final slice lies past the end of the cut");
        }
    }

    [Fact]
    public void The_customers_hands_are_at_the_paths_the_director_follows()
    {
        var d = Kitchen.Start().Director;
        Assert.Equal("RightHand", d.character[0].ChildAtPath(GameManager.HandPathOfCharacter0)!.Name);
        Assert.Equal("RightHand", d.character[2].ChildAtPath(GameManager.HandPathOfCharacter2)!.Name);
    }

    [Fact]
    public void The_seasoning_point_is_above_the_skewer_on_the_burner_and_in_the_burner_view()
    {
        var k = Kitchen.Start();
        var onBurner = k.Find("OnBurner").Position;
        var point = GameManager.SeasoningPoint;
        Assert.InRange(point.Y - onBurner.Y, 0.5f, 3f);
        Assert.InRange(MathF.Abs(point.X - onBurner.X), 0f, 6f);
        var camera = k.World.MainCamera!;
        GameManager.current!.Loading();
        Grillside.Game.Platform.GlideCamera.PlaceAt(k.Director, k.Director.cameraPosition, 3);
        var screen = camera.WorldToScreenPoint(point, k.World.Screen.Size)!.Value;
        Assert.InRange(screen.X, 0, k.World.Screen.Width);
        Assert.InRange(screen.Y, 0, k.World.Screen.Height);
    }
}
