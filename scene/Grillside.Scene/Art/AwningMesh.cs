using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The striped stall roof on four wooden posts; origin on the ground at the stall's centre.</summary>
internal static class AwningMesh
{
    public const float Width = 44f;
    public const float PostHeight = 14f;
    private const float HalfPostX = 20.5f;
    private const float HalfPostZ = 7f;
    private const float Depth = 18f;
    private const int Stripes = 11;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        AddPosts(b);
        AddCanopy(b);
        AddValance(b);
        return b.Build("awning");
    }

    private static void AddPosts(MeshBuilder b)
    {
        foreach (var x in new[] { -HalfPostX, HalfPostX })
            foreach (var z in new[] { -HalfPostZ, HalfPostZ })
            {
                float h = z < 0 ? PostHeight : PostHeight + 1.5f;
                b.Cylinder(Place.At(x, h / 2, z), 0.55f, 0.5f, h, 10, Palette.WoodLight);
                b.Cylinder(Place.At(x, 0.2f, z), 0.95f, 0.9f, 0.4f, 10, Palette.DarkBrown);
                b.ChamferBox(Place.At(x, h - 0.2f, z), new Vector3(1.4f, 0.6f, 1.4f), 0.15f, Palette.WoodDark);
            }
        // cross beams that carry the canopy
        foreach (var z in new[] { -HalfPostZ, HalfPostZ })
        {
            float h = z < 0 ? PostHeight : PostHeight + 1.5f;
            b.ChamferBox(Place.At(0, h + 0.2f, z), new Vector3(HalfPostX * 2 + 1.2f, 0.6f, 0.7f), 0.15f, Palette.WoodDark);
        }
    }

    /// <summary>Red and cream boards sloping down from the back (+z) to the customer side (−z).</summary>
    private static void AddCanopy(MeshBuilder b)
    {
        float stripe = Width / Stripes;
        float lowY = PostHeight + 0.8f, highY = PostHeight + 2.6f;
        float tilt = float.RadiansToDegrees(MathF.Atan2(highY - lowY, Depth));
        for (int i = 0; i < Stripes; i++)
        {
            float x = -Width / 2 + stripe * (i + 0.5f);
            var c = i % 2 == 0 ? Palette.Tomato : Palette.Cream;
            // the board's centre bulges a touch so the roof looks soft, not like a sheet of card
            b.ChamferBox(Place.Rt(new Vector3(tilt, 0, 0), new Vector3(x, (lowY + highY) / 2 + 0.15f, 0)),
                new Vector3(stripe + 0.02f, 0.5f, Depth), 0.18f, c);
        }
    }

    /// <summary>Scalloped flaps hanging from the front and the two sides.</summary>
    private static void AddValance(MeshBuilder b)
    {
        float stripe = Width / Stripes;
        float frontY = PostHeight + 0.6f;
        for (int i = 0; i < Stripes; i++)
        {
            float x = -Width / 2 + stripe * (i + 0.5f);
            var c = i % 2 == 0 ? Palette.Tomato : Palette.Cream;
            AddFlap(b, Place.At(x, frontY, -Depth / 2 - 0.05f), stripe, c);
        }
        const int sideFlaps = 4;
        float sideStripe = Depth / sideFlaps;
        foreach (var sx in new[] { -1f, 1f })
            for (int i = 0; i < sideFlaps; i++)
            {
                float z = -Depth / 2 + sideStripe * (i + 0.5f);
                float y = frontY + 1.8f * (z + Depth / 2) / Depth;
                var c = i % 2 == 0 ? Palette.Cream : Palette.Tomato;
                AddFlap(b, Place.Turn(0, 90, 0) * Place.At(sx * (Width / 2 + 0.05f), y, z), sideStripe, c);
            }
    }

    /// <summary>A flap: a short panel ending in a half-round scallop, drawn in the x-y plane.</summary>
    private static void AddFlap(MeshBuilder b, Matrix4x4 m, float width, Color4 c)
    {
        float r = width / 2;
        var outline = new List<Vector2> { new(r, 0.4f), new(-r, 0.4f) };
        outline.AddRange(ExtrudeShapes.Ellipse(0, -0.6f, r, r * 0.8f, 6, 180f, 180f));
        b.Extrude(m, outline, 0.3f, c, 0.06f);
    }
}
