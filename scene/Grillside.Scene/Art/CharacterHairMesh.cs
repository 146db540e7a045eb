/*
 * Adds hair to the head mesh under construction, in the Head bone's space, then either a cap or a
 * bun with a fringe, as the look's Hat flag decides. Heights hang off CharacterHeadMesh.CentreY,
 * and the fringe is seated on the face through OnFace.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Hair (a shell over the back and top of the head) and either a cap with a brim or a bun.</summary>
internal static class CharacterHairMesh
{
    public static void Add(MeshBuilder b, CharacterLook look)
    {
        float cy = CharacterHeadMesh.CentreY;
        // Shifted up and back, the shell covers the crown but stays behind the face: its front
        // reaches z = 3.65, the head's about 4.09.
        b.Sphere(Matrix4x4.CreateScale(1.02f, 0.98f, 1f) * Place.At(0, cy + 0.6f, -0.85f), 4.5f, 8, 14, look.Hair);
        foreach (var s in new[] { -1f, 1f })
            b.Sphere(Matrix4x4.CreateScale(0.5f, 1.0f, 0.7f) * Place.At(s * 3.75f, cy + 0.9f, 0.8f), 1.45f, 4, 8, look.Hair);
        if (look.Hat) AddCap(b, look, cy);
        else AddBunAndFringe(b, look, cy);
    }

    private static void AddCap(MeshBuilder b, CharacterLook look, float cy)
    {
        var cap = look.HatColor;
        var m = Place.Rt(new Vector3(-6, 0, 0), new Vector3(0, cy + 1.7f, -0.35f));
        b.Lathe(m, [new(4.75f, 0), new(4.75f, 0.6f), new(4.45f, 1.9f), new(3.5f, 3.0f), new(2.0f, 3.7f), new(0, 3.9f)], 14,
            k => k == 0 ? cap.Darken(0.15f) : cap);
        // Placed in the cap's own space at the profile's tip, 3.9 up, so the button follows the
        // cap's tilt.
        b.Sphere(Place.At(0, 3.9f, 0) * m, 0.5f, 3, 8, cap.Darken(0.1f));
        // the brim is a half-disc turned to stick out forwards, dipping a little
        var brim = ExtrudeShapes.Ellipse(0, 0, 3.9f, 2.6f, 12, 0f, 180f);
        // A turn of 90° would lay the half-disc flat; the extra 12° lowers its front edge.
        b.Extrude(Place.Rt(new Vector3(102, 0, 0), new Vector3(0, cy + 1.85f, 3.4f)), brim, 0.4f, cap.Darken(0.08f), 0.12f);
    }

    private static void AddBunAndFringe(MeshBuilder b, CharacterLook look, float cy)
    {
        b.Sphere(Place.At(0, cy + 5.0f, -1.5f), 1.8f, 5, 10, look.Hair);
        b.Torus(Place.Rt(new Vector3(-30, 0, 0), new Vector3(0, cy + 4.1f, -1.0f)), 1.2f, 0.3f, 10, 5, Palette.Mustard);
        for (int i = 0; i < 5; i++)
        {
            float x = -2.4f + i * 1.2f;
            // The outer tufts sit lower, at y = 6.1 against 6.7 in the middle, which arches the
            // fringe.
            var at = CharacterHeadMesh.OnFace(x, 6.7f - MathF.Abs(x) * 0.25f, -0.1f);
            b.Sphere(Matrix4x4.CreateScale(0.9f, 0.55f, 0.55f) * Place.Rt(new Vector3(-35, x * 8f, 0), at), 1.0f, 3, 8, look.Hair);
        }
    }
}
