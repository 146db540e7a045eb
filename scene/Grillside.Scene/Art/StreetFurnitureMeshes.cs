/*
 * Assembles a lamp post and a bench from simple solids, each method filling its own MeshBuilder
 * and returning the built mesh. Positions are local with y = 0 as the ground, and boxes and
 * cylinders are placed by their centres, so changing a height also means moving its centre.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Lamp posts and benches for the sidewalk; origins on the ground.</summary>
internal static class StreetFurnitureMeshes
{
    /// <summary>A lamp post ~30 tall whose arm reaches towards −z (over the road when placed on the far side).</summary>
    public static Mesh LampPost()
    {
        var b = new MeshBuilder();
        var pole = Color4.Hex("#3F6F8F");
        b.Cylinder(Place.At(0, 0.6f, 0), 1.4f, 1.1f, 1.2f, 10, pole.Darken(0.2f));
        // Centred at 14.5 and 27 long, the pole runs from y = 1 to 28, so its foot sinks 0.2 into
        // the base, which ends at 1.2.
        b.Cylinder(Place.At(0, 14.5f, 0), 0.55f, 0.4f, 27f, 10, pole);
        b.Torus(Place.At(0, 6f, 0), 0.55f, 0.2f, 10, 5, Palette.Mustard);
        b.Cylinder(Place.Rt(new Vector3(-90, 0, 0), new Vector3(0, 28.2f, -2.5f)), 0.35f, 0.35f, 5f, 8, pole);
        b.Sphere(Place.At(0, 28.2f, 0), 0.6f, 3, 8, pole);
        // The shade hangs at the arm's far end, z = −5. Profile step 0 is its flat underside,
        // coloured as light; the other steps are metal.
        b.Lathe(Place.At(0, 26.2f, -5f), [new(0, 0), new(0.9f, 0), new(1.8f, 1.6f), new(0.4f, 2.4f), new(0, 2.4f)], 10,
            k => k == 0 ? Color4.Hex("#FFF3C4") : pole.Darken(0.1f));
        b.Sphere(Place.At(0, 26.3f, -5f), 0.85f, 3, 8, Color4.Hex("#FFF3C4"));
        return b.Build("lamp-post");
    }

    /// <summary>A park bench 12 long (x), 4.6 tall, seat facing −z.</summary>
    public static Mesh Bench()
    {
        var b = new MeshBuilder();
        var metal = Palette.Ink.Lighten(0.15f);
        foreach (var x in new[] { -4.8f, 4.8f })
        {
            b.Box(Place.At(x, 1.0f, -1.0f), new Vector3(0.5f, 2.0f, 0.5f), metal);
            b.Box(Place.At(x, 1.0f, 1.0f), new Vector3(0.5f, 2.0f, 0.5f), metal);
            b.Box(Place.At(x, 2.05f, 0), new Vector3(0.5f, 0.3f, 2.9f), metal);
            b.Box(Place.Rt(new Vector3(-12, 0, 0), new Vector3(x, 3.4f, 1.25f)), new Vector3(0.5f, 2.8f, 0.35f), metal);
        }
        for (int i = 0; i < 3; i++)
            b.ChamferBox(Place.At(0, 2.35f, -1.0f + i * 1.0f), new Vector3(12f, 0.3f, 0.8f), 0.1f, i % 2 == 0 ? Palette.WoodLight : Palette.WoodDark);
        // The second slat's offset follows the 12° tilt: 0.23 back for 1.1 up is about 11.8°, so
        // both slats lie in one leaning plane.
        for (int i = 0; i < 2; i++)
            b.ChamferBox(Place.Rt(new Vector3(-12, 0, 0), new Vector3(0, 3.3f + i * 1.1f, 1.35f + i * 0.23f)), new Vector3(12f, 0.75f, 0.3f), 0.1f, Palette.WoodLight);
        return b.Build("bench");
    }
}
