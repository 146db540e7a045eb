/*
 * Builds a customer's torso as separate meshes, spinning radius and height profiles around the y
 * axis. CharacterRig requests them for each new look, caches them by look and puts each on its
 * bone, so coordinates are measured from that bone's origin. The look supplies clothing and skin
 * colours.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The torso parts, each in its bone's local space: pelvis (Hips), belly (Spine), chest, shoulders (UpperChest), neck.</summary>
internal static class CharacterTorsoMeshes
{
    private const int Segments = 12;

    /// <summary>Flattens the round lathe into the body's oval cross-section (front-to-back depth 72 % of the width).</summary>
    private static readonly Matrix4x4 Oval = Matrix4x4.CreateScale(1f, 1f, 0.72f);

    public static Mesh Pelvis(CharacterLook look)
    {
        var b = new MeshBuilder();
        // The callback gets a band number, where band k joins profile points k and k + 1; band 3,
        // from y = 0.6 to 1.5, is the darker waist.
        b.Lathe(Oval, [new(0, -1.7f), new(2.7f, -1.7f), new(3.15f, -1.0f), new(3.2f, 0.6f), new(3.15f, 1.5f), new(0, 1.5f)], Segments,
            k => k == 3 ? look.Trousers.Darken(0.12f) : look.Trousers);
        // The oval's front lies at z = 3.2 × 0.72, about 2.3, so the box stands roughly 0.1 proud.
        b.Box(Place.At(0, 0.95f, 2.3f), new Vector3(0.9f, 0.7f, 0.2f), Palette.Mustard.Darken(0.1f));
        return b.Build("body-pelvis");
    }

    public static Mesh Belly(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Lathe(Oval, [new(0, -0.7f), new(3.3f, -0.7f), new(3.35f, -0.2f), new(3.3f, 2.6f), new(0, 2.6f)], Segments,
            k => k == 1 ? look.Shirt.Darken(0.1f) : look.Shirt);
        return b.Build("body-belly");
    }

    public static Mesh Chest(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Lathe(Oval, [new(0, 0), new(3.3f, 0), new(3.38f, 0.7f), new(3.42f, 1.5f), new(3.45f, 2.6f), new(0, 2.6f)], Segments,
            k => k == 1 ? look.ShirtStripe : look.Shirt);
        return b.Build("body-chest");
    }

    public static Mesh Shoulders(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Lathe(Oval, [new(0, 0), new(3.45f, 0), new(3.45f, 1.4f), new(3.0f, 2.4f), new(2.0f, 3.0f), new(0, 3.15f)], Segments, look.Shirt);
        b.Torus(Oval * Place.At(0, 2.95f, 0), 1.35f, 0.32f, 12, 5, look.ShirtStripe);
        return b.Build("body-shoulders");
    }

    public static Mesh Neck(CharacterLook look)
    {
        var b = new MeshBuilder();
        // Without Oval the neck stays round; it spans y = -0.4 to 1.6, starting below its bone's
        // origin.
        b.Cylinder(Place.At(0, 0.6f, 0), 1.1f, 1.0f, 2.0f, 10, look.Skin.Darken(0.05f));
        return b.Build("body-neck");
    }
}
