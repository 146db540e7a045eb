/*
 * Compares a newly started kitchen scene with what the station code takes for granted about it:
 * child indexes, hand paths and positions. Each test starts its own Kitchen and looks objects up
 * by name. The index tests set constants against the names and components found in the scene. The
 * placement tests move the knife, a part or the camera straight to the spot in question, without
 * playing a level up to it, and then compare collider boxes or project a point to the screen.
 */
using System.Numerics;
using System.Reflection;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Game.Platform;
using Grillside.Game.Stations;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>What the stations rely on the kitchen for: the children they address, and placements that keep them apart.</summary>
public class KitchenLayoutTests
{
    /// <summary>
    /// Each row holds a parent's name, a child index and the name expected there. Index and name
    /// come from the same constant, through nameof, so renaming a constant without renaming the
    /// scene object fails the row, as does reordering the children.
    /// </summary>
    public static TheoryData<string, int, string> NamedChildren => new()
    {
        { "Knife", KnifeChildren.Blade, nameof(KnifeChildren.Blade) },
        { "Knife", KnifeChildren.Grip, nameof(KnifeChildren.Grip) },
        { "Knife", KnifeChildren.Effect, nameof(KnifeChildren.Effect) },
        { "knifePos", KnifeChildren.CutEnd, nameof(KnifeChildren.CutEnd) },
        { "knifePos", KnifeChildren.ReturnPlace, nameof(KnifeChildren.ReturnPlace) },
        { "Glass", GlassChildren.GlassBody, nameof(GlassChildren.GlassBody) },
        { "Glass", GlassChildren.DrinkInside, nameof(GlassChildren.DrinkInside) },
        { "Glass", GlassChildren.PourStream, nameof(GlassChildren.PourStream) },
        { "seekh", SkewerChildren.Rest, nameof(SkewerChildren.Rest) },
        { "seekh", SkewerChildren.Stick, nameof(SkewerChildren.Stick) },
        { "salt", SeasoningProps.SaltShaker, nameof(SeasoningProps.SaltShaker) },
        { "salt", SeasoningProps.PepperShaker, nameof(SeasoningProps.PepperShaker) },
        { "salt", SeasoningProps.ChiliShaker, nameof(SeasoningProps.ChiliShaker) },
        { "salt", SeasoningProps.Lemon, nameof(SeasoningProps.Lemon) },
        { "salt", SeasoningProps.Sprinkle, nameof(SeasoningProps.Sprinkle) },
    };

    [Theory]
    [MemberData(nameof(NamedChildren))]
    public void Every_child_the_components_address_by_index_is_the_one_named_for_it(string parent, int index, string name)
    {
        var k = Kitchen.Start();
        Assert.Equal(name, k.Find(parent).GetChild(index).Name);
    }

    [Fact]
    public void The_waypoints_stand_in_the_order_of_their_names_and_the_skewer_holds_only_its_own_two_before_the_pieces()
    {
        var k = Kitchen.Start();
        var waypoints = k.Find("cameraPosition");
        // IsLiteral keeps only the constants. They must be int, because the unboxing cast below
        // throws for another type.
        var named = typeof(CameraWaypoint).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToArray();
        // Equal counts together with the name check below leave no waypoint without a constant:
        // two constants sharing an index could not both match one child's name.
        Assert.Equal(named.Length, waypoints.ChildCount);
        foreach (var f in named) Assert.Equal(f.Name, waypoints.GetChild((int)f.GetRawConstantValue()!).Name);

        // The child count is also the next free index, so an extra child placed under the skewer
        // in the scene would shift where the pieces begin.
        Assert.Equal(SkewerChildren.FirstPiece, k.Find("seekh").ChildCount);

        var effect = k.Knife.GetChild(KnifeChildren.Effect);
        for (int i = 0; i < KnifeChildren.EffectParticles; i++)
        {
            Assert.NotNull(effect.GetChild(i).GetComponent<ParticleSystem>());
            // The first EffectDrops particle children must also have a mesh renderer and the
            // remaining ones must have none, so their order matters as well as their number.
            Assert.Equal(i < KnifeChildren.EffectDrops, effect.GetChild(i).GetComponent<MeshRenderer>() is not null);
        }
    }

    [Fact]
    public void A_part_waiting_its_turn_never_touches_the_knife_at_its_start()
    {
        var k = Kitchen.Start();
        var knife = k.Knife;
        knife.SetActive(true);
        // Taken once, with the knife still at its starting place; only the parts move in the loops
        // below.
        var blade = knife.GetRequiredComponent<BoxCollider>().WorldBox();
        foreach (var spot in k.Find("WaitingShelf").Children)
        foreach (var ingredient in k.Find("Ingredients").Children)
        {
            var part = ingredient.GetChild(0);
            // Tries every ingredient at every waiting spot. Parts left behind on a spot do no
            // harm, since each is compared with the blade alone.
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
            // Single throws unless exactly one direct child carries the FinalSlice tag, so a
            // sliceable part with none or two fails here.
            var final = part.Children.Single(c => c.Tag == "FinalSlice").GetRequiredComponent<MeshCollider>();
            // Slides the knife along X to the slice's centre but keeps the height and depth of the
            // cut's end, so the overlap shows whether a cut along that line meets the slice.
            knife.Position = final.WorldBox().Center with { Y = end.Y, Z = end.Z };
            Assert.True(final.WorldBox().Overlaps(knife.GetRequiredComponent<BoxCollider>().WorldBox()), $"the knife misses {ingredient.Name}'s final slice");
            // The cut has to end at a greater X than the slice's centre, or the knife would stop
            // before getting through it.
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
        Grillside.Game.Platform.GlideCamera.PlaceAt(k.Director, k.Director.cameraPosition, Grillside.Game.Platform.CameraWaypoint.BurnerView);
        // The projection uses the camera's present pose, so the camera has to be placed first. A
        // point that cannot be projected gives null, and Value then throws.
        var screen = camera.WorldToScreenPoint(point, k.World.Screen.Size)!.Value;
        Assert.InRange(screen.X, 0, k.World.Screen.Width);
        Assert.InRange(screen.Y, 0, k.World.Screen.Height);
    }
}
