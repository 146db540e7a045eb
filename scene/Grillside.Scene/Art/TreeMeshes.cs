/*
 * Builds two kinds of low-polygon tree, chosen by whether the variant is even or odd. Both start
 * with the shared Trunk, then add foliage that overlaps the trunk's top and itself, so that no
 * gaps show between the parts.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Two friendly trees, origin at the trunk's foot: a stacked-cone pine (~30 tall) and a round leafy tree (~26 tall).</summary>
internal static class TreeMeshes
{
    /// <summary>
    /// Any integer works: an odd negative variant leaves −1, which is not 0, and so gives the round
    /// tree.
    /// </summary>
    public static Mesh Tree(int variant) => variant % 2 == 0 ? Pine() : Round();

    private static Mesh Pine()
    {
        var b = new MeshBuilder();
        Trunk(b, 7f, 1.1f);
        var greens = new[] { Color4.Hex("#4E9E4A"), Color4.Hex("#5CAE52"), Color4.Hex("#6BBF59") };
        float y = 5f;
        float r = 7.5f;
        for (int i = 0; i < 3; i++)
        {
            float h = 11f - i * 1.5f;
            // A turn of 20° is half of one of the nine sides, so each tier's edges fall over the
            // middle of the faces below.
            b.Cylinder(Place.Rt(new Vector3(0, i * 20f, 0), new Vector3(0, y + h / 2, 0)), r, 0.4f, h, 9, greens[i]);
            b.Cylinder(Place.Rt(new Vector3(0, i * 20f, 0), new Vector3(0, y + 0.4f, 0)), r * 0.9f, r, 0.8f, 9, greens[i].Darken(0.12f), caps: false);
            // Rising by only 55% of the height sinks each tier into the next: bases lie at 5,
            // 11.05 and about 16.3.
            y += h * 0.55f;
            r *= 0.75f;
        }
        return b.Build("tree-pine");
    }

    private static Mesh Round()
    {
        var b = new MeshBuilder();
        Trunk(b, 12f, 1.3f);
        b.Cylinder(Place.Rt(new Vector3(0, 0, 35), new Vector3(1.8f, 11f, 0)), 0.5f, 0.35f, 5f, 6, Palette.WoodDark);
        // The scale must come before the placement; the other way round it would also pull the
        // centre from 17 down to 15.3.
        b.Sphere(Matrix4x4.CreateScale(1f, 0.9f, 1f) * Place.At(0, 17f, 0), 7.5f, 5, 9, Color4.Hex("#5CAE52"));
        b.Sphere(Place.At(-4.5f, 14f, 1.5f), 4.8f, 4, 8, Color4.Hex("#6BBF59"));
        b.Sphere(Place.At(4.8f, 15f, -1f), 5.0f, 4, 8, Color4.Hex("#4E9E4A"));
        b.Sphere(Place.At(1f, 22.5f, 0.5f), 4.2f, 4, 8, Color4.Hex("#7ACB62"));
        return b.Build("tree-round");
    }

    private static void Trunk(MeshBuilder b, float height, float radius)
    {
        b.Cylinder(Place.At(0, height / 2, 0), radius * 1.25f, radius * 0.8f, height, 8, Palette.WoodDark);
        b.Cylinder(Place.At(0, 0.3f, 0), radius * 1.7f, radius * 1.25f, 0.6f, 8, Palette.DarkBrown);
    }
}
