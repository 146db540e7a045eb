using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Arm and leg parts in their bones' local space; limbs hang along −y from the joint.</summary>
internal static class CharacterLimbMeshes
{
    /// <summary>Short shirt sleeve over the top of a skin upper arm, 4.1 long.</summary>
    public static Mesh UpperArm(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Place.Identity, 1.3f, 5, 10, look.Shirt);
        b.Lathe(Place.Identity, [new(1.3f, 0), new(1.35f, -2.2f), new(1.1f, -2.5f), new(0, -2.5f)], 10, k => k == 0 ? look.Shirt : look.Shirt.Darken(0.1f));
        b.Cylinder(Place.At(0, -2.9f, 0), 1.02f, 1.05f, 2.4f, 10, look.Skin);
        b.Sphere(Place.At(0, -4.1f, 0), 1.02f, 4, 10, look.Skin);
        return b.Build("body-upper-arm");
    }

    public static Mesh LowerArm(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Cylinder(Place.At(0, -2.0f, 0), 0.9f, 1.0f, 4.0f, 10, look.Skin);
        return b.Build("body-lower-arm");
    }

    /// <summary>A round mitten centred on the hand bone with a thumb towards +z, so it reads well in any pose.</summary>
    public static Mesh Hand(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Matrix4x4.CreateScale(0.85f, 1.05f, 1.0f), 1.35f, 5, 10, look.Skin);
        b.Sphere(Place.At(0, 0.25f, 1.05f), 0.55f, 4, 8, look.Skin);
        b.Box(Place.At(0, -0.55f, 0.95f), new Vector3(0.9f, 0.06f, 0.1f), look.Skin.Darken(0.15f));
        return b.Build("body-hand");
    }

    /// <summary>The thigh in trousers, 4.9 long, with a round hip joint.</summary>
    public static Mesh Thigh(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Place.At(0, 0.2f, 0), 1.6f, 5, 10, look.Trousers);
        b.Cylinder(Place.At(0, -2.4f, 0), 1.45f, 1.6f, 4.9f, 10, look.Trousers);
        return b.Build("body-thigh");
    }

    /// <summary>The shin in trousers with a turned-up cuff and a sock at the ankle, 4.5 long.</summary>
    public static Mesh Shin(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Place.Identity, 1.45f, 4, 10, look.Trousers);
        b.Cylinder(Place.At(0, -1.8f, 0), 1.35f, 1.45f, 3.6f, 10, look.Trousers);
        b.Cylinder(Place.At(0, -3.75f, 0), 1.5f, 1.5f, 0.7f, 10, look.Trousers.Darken(0.12f));
        b.Cylinder(Place.At(0, -4.2f, 0), 0.8f, 0.8f, 0.8f, 8, Palette.Cream);
        return b.Build("body-shin");
    }

    /// <summary>A chunky sneaker with a dark sole, toes towards +z; its sole is at y = −0.4.</summary>
    public static Mesh Foot(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.At(0, -0.2f, 0.55f), new Vector3(2.5f, 0.4f, 3.9f), 0.15f, Palette.DarkBrown);
        b.ChamferBox(Place.At(0, 0.45f, 0.45f), new Vector3(2.3f, 1.25f, 3.6f), 0.5f, look.Shoes);
        b.ChamferBox(Place.At(0, 0.55f, 2.05f), new Vector3(2.0f, 0.9f, 0.6f), 0.3f, Palette.Cream);
        for (int i = 0; i < 2; i++)
            b.Box(Place.At(0, 1.1f, 0.4f + i * 0.55f), new Vector3(1.2f, 0.12f, 0.2f), Palette.Cream);
        return b.Build("body-foot");
    }
}
