/*
 * Adds four wheels to the car's builder, each a tyre turned about the z axis with a hub and cap on
 * its outer side only. Add passes the sign of z to Wheel, which uses it to pick that side.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Four chunky wheels: dark tyres with grey hubs and a cap, radius 2.1, 1.6 wide.</summary>
internal static class CarWheels
{
    public const float Radius = 2.1f;

    public static void Add(MeshBuilder b)
    {
        // Lifting each centre by Radius rests the tyres on y = 0.
        foreach (var x in new[] { -6.0f, 6.0f })
            foreach (var z in new[] { -3.75f, 3.75f })
                Wheel(b, new Vector3(x, Radius, z), MathF.Sign(z));
    }

    private static void Wheel(MeshBuilder b, Vector3 at, float side)
    {
        var tyre = Palette.Ink;
        var m = Place.AlongZ(at);
        b.Lathe(m, [new(0, -0.8f), new(1.8f, -0.8f), new(Radius, -0.55f), new(Radius, 0.55f), new(1.8f, 0.8f), new(0, 0.8f)], 14, tyre);
        var face = Place.AlongZ(at + new Vector3(0, 0, side * 0.82f));
        // Scaling local y by side mirrors the taper before placement, so the same end faces
        // outwards on both sides of the car.
        b.Cylinder(Matrix4x4.CreateScale(1, side, 1) * face, 1.15f, 1.0f, 0.2f, 12, Palette.Steel);
        b.Cylinder(Matrix4x4.CreateScale(1, side, 1) * Place.AlongZ(at + new Vector3(0, 0, side * 0.95f)), 0.45f, 0.35f, 0.2f, 8, Palette.Steel.Darken(0.25f));
    }
}
