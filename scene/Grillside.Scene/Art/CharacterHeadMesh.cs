/*
 * Builds the whole head as one mesh in the Head bone's space: skull and ears first, then the
 * facial features, then the hair from CharacterHairMesh. Features get their depth from OnFace,
 * which solves the skull's ellipsoid for z, so they follow its curve. The skull's scale factors
 * and OnFace must therefore change together.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The head in the Head bone's space: a round head (radius 4.3, centre 4 above the bone) with a friendly face on +z.</summary>
internal static class CharacterHeadMesh
{
    public const float Radius = 4.3f;
    public const float CentreY = 4.0f;

    public static Mesh Build(CharacterLook look)
    {
        var b = new MeshBuilder();
        b.Sphere(Matrix4x4.CreateScale(1f, 0.96f, 0.95f) * Place.At(0, CentreY, 0), Radius, 8, 14, look.Skin);
        foreach (var s in new[] { -1f, 1f })
            b.Sphere(Matrix4x4.CreateScale(0.45f, 0.8f, 0.6f) * Place.At(s * Radius * 0.97f, CentreY - 0.2f, 0), 1.2f, 4, 8, look.Skin.Darken(0.06f));
        AddEyes(b);
        AddBrows(b, look);
        AddNoseAndCheeks(b, look);
        AddMouth(b);
        CharacterHairMesh.Add(b, look);
        return b.Build("body-head");
    }

    /// <summary>A point on the face surface at (x, y) in bone space, pushed out by <paramref name="lift"/>.</summary>
    public static Vector3 OnFace(float x, float y, float lift = 0f)
    {
        // Undoing the skull's 0.96 height scale lets the plain sphere equation give z, which then
        // takes the 0.95 depth scale. For x = 1.5, y = 4.45 this yields about 3.80.
        float dy = (y - CentreY) / 0.96f;
        // The clamp avoids the square root of a negative number: a point beyond the head's outline
        // gets z = 0 plus the lift.
        float z = MathF.Sqrt(MathF.Max(0f, Radius * Radius - x * x - dy * dy)) * 0.95f;
        return new Vector3(x, y, z + lift);
    }

    private static void AddEyes(MeshBuilder b)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            var at = OnFace(s * 1.5f, 4.45f, -0.15f);
            b.Sphere(Matrix4x4.CreateScale(0.55f, 0.8f, 0.4f) * Place.At(at), 1f, 4, 8, Palette.Ink);
            // The x offset is not mirrored, so both highlights sit on the same side, as if lit by
            // one source.
            b.Sphere(Place.At(at + new Vector3(0.18f, 0.28f, 0.32f)), 0.2f, 2, 6, Color4.White);
        }
    }

    private static void AddBrows(MeshBuilder b, CharacterLook look)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            var at = OnFace(s * 1.55f, 5.75f, 0.02f);
            // Yaw and roll change sign with the side to mirror the brows, while the backward pitch
            // is shared.
            b.ChamferBox(Place.Rt(new Vector3(-22, s * 18f, s * -8f), at), new Vector3(1.2f, 0.3f, 0.35f), 0.1f, look.Hair.Darken(0.1f));
        }
    }

    private static void AddNoseAndCheeks(MeshBuilder b, CharacterLook look)
    {
        b.Sphere(Matrix4x4.CreateScale(1f, 0.85f, 0.9f) * Place.At(OnFace(0, 3.5f, -0.1f)), 0.55f, 3, 8, look.Skin.Darken(0.08f));
        var blush = Color4.Lerp(look.Skin, Color4.Hex("#F08A8A"), 0.55f);
        foreach (var s in new[] { -1f, 1f })
            b.Sphere(Matrix4x4.CreateScale(0.75f, 0.45f, 0.25f) * Place.At(OnFace(s * 2.45f, 3.2f, -0.1f)), 1f, 3, 8, blush);
    }

    /// <summary>An open D-shaped smile with a pink tongue, tilted to follow the chin.</summary>
    private static void AddMouth(MeshBuilder b)
    {
        var at = OnFace(0, 2.35f, -0.12f);
        // The pitch matches the slope of the head below its centre: 1.65 down on a radius of 4.3
        // gives about 22.6°, tipping the mouth towards the chin.
        float pitch = float.RadiansToDegrees(MathF.Asin((CentreY - 2.35f) / Radius));
        var m = Place.Rt(new Vector3(pitch, 0, 0), at);
        var smile = ExtrudeShapes.Ellipse(0, 0.35f, 1.25f, 0.95f, 10, 180f, 180f);
        b.Extrude(m, smile, 0.35f, Color4.Hex("#7A2E2E"));
        var tongue = ExtrudeShapes.Ellipse(0, -0.35f, 0.6f, 0.26f, 8);
        // The 0.1 shift is applied before the tilt, so it runs along the mouth's own forward axis
        // and brings tongue and teeth out in front of the dark opening.
        b.Extrude(Place.At(0, 0, 0.1f) * m, tongue, 0.3f, Color4.Hex("#F08A8A"));
        b.Extrude(Place.At(0, 0, 0.1f) * m, [new(-1.0f, 0.35f), new(1.0f, 0.35f), new(0.85f, 0.12f), new(-0.85f, 0.12f)], 0.3f, Color4.White);
    }
}
