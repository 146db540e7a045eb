using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The vendor counter: a 40 × 1 × 10 wooden top over a planked body down to the ground.</summary>
internal static class CounterMesh
{
    public const float Width = 40f;
    public const float Depth = 10f;
    public const float Height = 4.5f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var topWood = Color4.Hex("#D69A62");
        b.ChamferBox(Place.At(0, -0.5f, 0), new Vector3(Width, 1f, Depth), 0.25f, Palette.WoodLight, topWood);
        b.Box(Place.At(0, -2.75f, 0.2f), new Vector3(Width - 1.6f, 3.5f, Depth - 1.8f), Palette.WoodDark);
        AddFrontPlanks(b);
        AddCornerPosts(b);
        AddVendorShelf(b);
        return b.Build("counter");
    }

    /// <summary>Planks, a red band and a cream kick board on the customer side (−z).</summary>
    private static void AddFrontPlanks(MeshBuilder b)
    {
        float z = -Depth / 2 + 1.0f;
        const int planks = 15;
        float span = Width - 3.2f;
        float w = span / planks;
        for (int i = 0; i < planks; i++)
        {
            float x = -span / 2 + w * (i + 0.5f);
            var wood = i % 2 == 0 ? Palette.WoodLight : Color4.Hex("#BD7F4A");
            b.ChamferBox(Place.At(x, -2.9f, z), new Vector3(w - 0.12f, 3.0f, 0.4f), 0.08f, wood);
        }
        b.ChamferBox(Place.At(0, -1.45f, z - 0.15f), new Vector3(span + 0.4f, 0.7f, 0.45f), 0.12f, Palette.Tomato);
        b.ChamferBox(Place.At(0, -4.25f, z - 0.1f), new Vector3(span + 0.4f, 0.5f, 0.45f), 0.1f, Palette.Cream);
    }

    private static void AddCornerPosts(MeshBuilder b)
    {
        foreach (var x in new[] { -Width / 2 + 1.1f, Width / 2 - 1.1f })
            foreach (var z in new[] { -Depth / 2 + 1.0f, Depth / 2 - 1.0f })
                b.ChamferBox(Place.At(x, -2.75f, z), new Vector3(1.4f, 3.5f, 1.4f), 0.25f, Palette.DarkBrown.Lighten(0.15f));
    }

    /// <summary>An open shelf on the vendor side (+z) so the back of the counter is not a blank wall.</summary>
    private static void AddVendorShelf(MeshBuilder b)
    {
        float z = Depth / 2 - 1.2f;
        b.Box(Place.At(0, -3.0f, z), new Vector3(Width - 3.6f, 0.3f, 1.4f), Palette.WoodLight);
        for (int i = 0; i < 6; i++)
        {
            float x = -15f + i * 6f;
            var c = i % 3 == 0 ? Palette.Sky : i % 3 == 1 ? Palette.Mustard : Palette.Leaf;
            b.ChamferBoxOn(new Vector3(x, -2.85f, z), new Vector3(3.2f, 1.3f, 1.1f), 0.15f, c.Lighten(0.1f));
        }
    }
}
