using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Scene.Building;

namespace Grillside.Scene.Stations;

/// <summary>
/// The ingredient box: the crate, its sliding lid ("Box") and open position ("BoxPosition" child 0),
/// the container of the six ingredients (its collider off while idle), each ingredient with a box
/// collider, its tag and its movable part as child 0 (the slices of a sliceable one), the dish whose
/// children show picked ingredients, and the hand that carries them.
/// </summary>
internal static class BoxBuilder
{
    public static BoxStation Build(SceneKit kit)
    {
        var crate = kit.Mesh("IngredientBox", null, Props.Crate(), kit.Painted, Layout.Box);
        var lid = kit.Mesh("Box", crate, Props.CrateLid(), kit.Painted, new Vector3(0, 4f, 0));
        var open = kit.Node("BoxPosition", crate, Vector3.Zero);
        kit.Node("Open", open, new Vector3(0, 4f, -10.5f));

        var container = kit.Node("Ingredients", crate, new Vector3(0, 0, 0));
        kit.Box(container, new Vector3(17, 9, 10), new Vector3(0, 3, 0), enabled: false);
        for (int i = 0; i < Ingredients.Box.Length; i++)
        {
            var (art, tag) = Ingredients.Box[i];
            var spot = new Vector3(-5.2f + 5.2f * (i % 3), 2.2f, i < 3 ? -2.2f : 2.2f);
            var ingredient = kit.Node(art, container, spot);
            ingredient.Tag = tag;
            kit.Box(ingredient, new Vector3(4.6f, 2.8f, 4.0f), new Vector3(0, 0.2f, 0));
            var part = tag == Ingredients.NonSliceable ? WholePart(kit, ingredient, art) : SlicedPart(kit, ingredient, art);
            part.LocalPosition = Vector3.Zero;
        }

        var dish = BuildDish(kit);
        var hand = kit.Mesh("Hand", null, Props.Hand(), kit.Painted, Layout.Box + new Vector3(0, 8, 6), scale: new Vector3(0.75f));
        hand.SetActive(false);
        return new BoxStation(lid, open, container, dish, hand);
    }

    /// <summary>A whole ingredient as a part whose origin is the mesh's centre, like the sliced ones', so
    /// every carried part lands centred on its marker.</summary>
    private static GameObject WholePart(SceneKit kit, GameObject ingredient, string art)
    {
        var part = kit.Node(art + "Whole", ingredient, Vector3.Zero);
        var mesh = Props.Whole(art);
        kit.Mesh("Mesh", part, mesh, kit.Painted, -(mesh.BoundsMin + mesh.BoundsMax) / 2);
        return part;
    }

    /// <summary>Slices along local x, each with a trigger collider shaped after it, a body without gravity
    /// and its own material whose emission colour tints the knife's effect.</summary>
    private static GameObject SlicedPart(SceneKit kit, GameObject ingredient, string art)
    {
        var part = kit.Node(art + "Slices", ingredient, Vector3.Zero);
        // A faint glow of the flesh colour: enough to tint the knife's burst without lighting the slices up.
        var emission = Props.FleshColor(art) * new Color4(0.35f, 0.35f, 0.35f, 1f);
        var material = kit.Material(art + "Slice").SetColor(Material.EmissionColorName, emission);
        var meshes = Props.Slices(art, Ingredients.SliceCount);
        float thickness = Props.SliceThickness(art, Ingredients.SliceCount);
        for (int s = 0; s < meshes.Count; s++)
        {
            float x = (s - (meshes.Count - 1) / 2f) * thickness;
            var slice = kit.Mesh(s == meshes.Count - 1 ? "FinalSlice" : $"Slice{s}", part, meshes[s], material, new Vector3(x, 0, 0));
            slice.Tag = s == meshes.Count - 1 ? "FinalSlice" : "Slice";
            slice.AddComponent<MeshCollider>().IsTrigger = true;
            var body = slice.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.ToppleDegrees = 75; // a cut slice drops and tips over away from the knife
        }
        return part;
    }

    private static GameObject BuildDish(SceneKit kit)
    {
        // The shelf is drawn by the dish itself: its children are only the six piles, indexed like the ingredients.
        var dish = kit.Mesh("dish", null, Props.DishShelf(), kit.Painted, Layout.Box + new Vector3(0, 0, -7.2f));
        for (int i = 0; i < Ingredients.Box.Length; i++)
        {
            var (art, _) = Ingredients.Box[i];
            var pile = kit.Mesh(art + "Pile", dish, Props.Piece(art), kit.Material(art + "Raw", Props.RawColor(art)),
                new Vector3(-6.5f + 2.6f * i, 1.1f, 0), scale: new Vector3(0.55f));
            pile.SetActive(false);
        }
        return dish;
    }
}
