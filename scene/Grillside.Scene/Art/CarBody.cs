using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The painted shell of the car: a rounded lower body and a cabin, in the body colour.</summary>
internal static class CarBody
{
    /// <summary>Side outline of the cabin in the x-y plane (x forward, y up), units.</summary>
    public static readonly Vector2[] Cabin = [new(-8.2f, 4.6f), new(4.6f, 4.6f), new(1.6f, 7.75f), new(-5.6f, 7.95f), new(-7.9f, 6.0f)];

    public const float CabinDepth = 7.6f;

    public static void Add(MeshBuilder b, Color4 body)
    {
        var lower = body.Darken(0.04f);
        b.ChamferBox(Place.At(0, 3.0f, 0), new Vector3(19.2f, 3.6f, 8.6f), 1.1f, lower, body);
        b.ChamferBox(Place.At(5.8f, 4.45f, 0), new Vector3(7.0f, 0.6f, 7.6f), 0.3f, body.Lighten(0.04f));
        b.Extrude(Place.Identity, Cabin, CabinDepth, body, 0.55f, body.Lighten(0.03f));
        b.Box(Place.At(0, 3.3f, 0), new Vector3(19.3f, 0.25f, 8.72f), body.Darken(0.12f));
        AddWheelArches(b);
        AddMirrors(b, body);
    }

    private static void AddWheelArches(MeshBuilder b)
    {
        var arch = Palette.Ink.Lighten(0.1f);
        foreach (var x in new[] { -6.0f, 6.0f })
        {
            var outline = ExtrudeShapes.Ellipse(x, 1.2f, 2.75f, 2.75f, 8, 0f, 180f);
            b.Extrude(Place.Identity, outline, 8.7f, arch);
        }
    }

    private static void AddMirrors(MeshBuilder b, Color4 body)
    {
        foreach (var z in new[] { -1f, 1f })
        {
            b.ChamferBox(Place.At(3.6f, 5.3f, z * 4.35f), new Vector3(0.9f, 0.7f, 1.0f), 0.2f, body);
            b.Box(Place.At(3.15f, 5.3f, z * 4.45f), new Vector3(0.1f, 0.5f, 0.7f), Palette.Glass);
        }
    }
}
