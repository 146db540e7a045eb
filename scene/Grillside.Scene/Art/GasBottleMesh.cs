/*
 * Builds the bottle as one mesh from overlapping parts stacked up the y axis, each placed by fixed
 * coordinates, so a change to the body's profile means moving the band, guard posts and valve too.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A squat gas bottle ~8 tall, radius 2.3, origin at the ground centre, with a guard ring, valve and hose stub.</summary>
internal static class GasBottleMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var body = Palette.Sky.Darken(0.05f);
        // The profile starts and ends at radius 0, which closes the shell; band 2 is the straight
        // wall from y 0.9 to 5.0.
        b.Lathe(Place.Identity,
            [new(0, 0.3f), new(2.0f, 0.3f), new(2.3f, 0.9f), new(2.3f, 5.0f), new(2.0f, 5.9f), new(1.2f, 6.5f), new(0, 6.6f)], 14,
            k => k == 2 ? body : body.Lighten(0.08f));
        b.Cylinder(Place.At(0, 0.3f, 0), 2.1f, 2.1f, 0.6f, 14, Palette.Ink.Lighten(0.25f));
        b.Cylinder(Place.At(0, 3.0f, 0), 2.33f, 2.33f, 0.6f, 14, Palette.Cream, caps: false);
        b.Torus(Place.At(0, 7.5f, 0), 1.2f, 0.22f, 12, 6, Palette.Steel);
        // Posts span y 6.45 to 7.55, from just inside the shoulder into the guard ring's tube.
        foreach (var a in new[] { 0f, 120f, 240f })
        {
            float r = float.DegreesToRadians(a);
            b.Cylinder(Place.At(1.2f * MathF.Cos(r), 7.0f, 1.2f * MathF.Sin(r)), 0.15f, 0.15f, 1.1f, 6, Palette.Steel);
        }
        b.Cylinder(Place.At(0, 7.0f, 0), 0.35f, 0.3f, 1.0f, 8, Palette.Mustard);
        b.Cylinder(Place.Rt(new Vector3(0, 0, -90), new Vector3(0.6f, 7.1f, 0)), 0.18f, 0.18f, 1.0f, 6, Palette.Steel.Darken(0.2f));
        b.Sphere(Place.At(0, 7.7f, 0), 0.35f, 3, 8, Palette.Tomato);
        return b.Build("gas-bottle");
    }
}
