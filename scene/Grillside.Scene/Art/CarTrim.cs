/*
 * Adds the car's small fittings to the shared builder, placed by hand against the 19.2-long body
 * that CarBody lays down. The car faces +x, so the grille and headlights go there and the
 * tail-lights at −x, while bumpers and plates appear at both ends.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Bumpers, grille, head- and tail-lights, and a number plate without text.</summary>
internal static class CarTrim
{
    public static void Add(MeshBuilder b)
    {
        var bumper = Color4.Hex("#E9E4DA");
        foreach (var x in new[] { -9.75f, 9.75f })
            b.ChamferBox(Place.At(x, 1.9f, 0), new Vector3(1.3f, 1.3f, 8.9f), 0.45f, bumper);
        b.ChamferBox(Place.At(9.6f, 3.4f, 0), new Vector3(0.4f, 1.0f, 3.4f), 0.12f, Palette.Ink.Lighten(0.2f));
        // The bumpers end at x = ±10.4, so the plates, reaching 10.48, stand just proud of them.
        b.Box(Place.At(10.42f, 1.9f, 0), new Vector3(0.12f, 0.8f, 2.4f), Palette.Cream);
        b.Box(Place.At(-10.42f, 1.9f, 0), new Vector3(0.12f, 0.8f, 2.4f), Palette.Cream);
        foreach (var z in new[] { -2.9f, 2.9f })
        {
            var lamp = Place.AlongX(new Vector3(9.55f, 3.5f, z));
            b.Cylinder(lamp, 0.95f, 0.85f, 0.3f, 10, Color4.Hex("#FFF6CF"));
            // Wider but set further back than the lens, this shows as a steel ring around it.
            b.Cylinder(Place.AlongX(new Vector3(9.4f, 3.5f, z)), 1.1f, 1.1f, 0.2f, 10, Palette.Steel);
            b.ChamferBox(Place.At(-9.6f, 3.6f, z), new Vector3(0.4f, 0.9f, 1.4f), 0.15f, Palette.Tomato.Darken(0.05f));
            b.Box(Place.At(9.6f, 2.9f, z * 1.15f), new Vector3(0.3f, 0.35f, 0.9f), Palette.Mustard);
        }
    }
}
