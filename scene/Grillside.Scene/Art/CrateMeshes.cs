/*
 * Assembles the open crate and its lid as two separate meshes, so the lid can move independently
 * of the box. Crate lays the floor first, then adds walls, dividers and corner posts to the same
 * builder, all measured from the bottom centre. The shared size constants keep the lid's outline
 * matched to the crate's.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The ingredient crate (16 × 4 × 9, six compartments) and its sliding lid.</summary>
internal static class CrateMeshes
{
    public const float Width = 16f;
    public const float Height = 4f;
    public const float Depth = 9f;
    private const float Wall = 0.5f;

    public static Mesh Crate()
    {
        var b = new MeshBuilder();
        var inside = Palette.WoodLight.Lighten(0.12f);
        // The floor stops 0.1 short of the outer faces, so its edges end inside the 0.5 thick
        // walls.
        b.BoxOn(Vector3.Zero, new Vector3(Width - 0.2f, Wall, Depth - 0.2f), inside);
        AddWalls(b);
        AddDividers(b);
        // Posts stand 0.05 outside the walls and rise to 4.1, ending inside the lid when it rests
        // at y = 4.
        foreach (var x in new[] { -Width / 2 + 0.45f, Width / 2 - 0.45f })
            foreach (var z in new[] { -Depth / 2 + 0.45f, Depth / 2 - 0.45f })
                b.ChamferBoxOn(new Vector3(x, 0, z), new Vector3(1.0f, Height + 0.1f, 1.0f), 0.2f, Palette.WoodDark);
        return b.Build("ingredient-crate");
    }

    /// <summary>Each wall is two planks with a dark seam, so the crate reads as slatted wood.</summary>
    private static void AddWalls(MeshBuilder b)
    {
        var plankA = Palette.WoodLight;
        var plankB = Color4.Hex("#BF8350");
        foreach (var s in new[] { -1f, 1f })
        {
            // Planks cover y = 0 to 1.95 and 2.05 to 4; these literals must be changed together
            // with Height. The end walls swap the two colours so that planks meeting at a corner
            // differ.
            b.ChamferBoxOn(new Vector3(0, 0, s * (Depth / 2 - Wall / 2)), new Vector3(Width, 1.95f, Wall), 0.1f, plankA);
            b.ChamferBoxOn(new Vector3(0, 2.05f, s * (Depth / 2 - Wall / 2)), new Vector3(Width, 1.95f, Wall), 0.1f, plankB);
            b.ChamferBoxOn(new Vector3(s * (Width / 2 - Wall / 2), 0, 0), new Vector3(Wall, 1.95f, Depth), 0.1f, plankB);
            b.ChamferBoxOn(new Vector3(s * (Width / 2 - Wall / 2), 2.05f, 0), new Vector3(Wall, 1.95f, Depth), 0.1f, plankA);
            // The strip spans y = 1.9 to 2.1, overlapping both planks to close their 0.1 gap, and
            // is thinner than the wall so it looks recessed.
            b.BoxOn(new Vector3(0, 1.9f, s * (Depth / 2 - Wall / 2)), new Vector3(Width - 0.4f, 0.2f, Wall * 0.8f), Palette.DarkBrown);
        }
    }

    /// <summary>Two long dividers across x and one along it: a 3 × 2 grid of compartments.</summary>
    private static void AddDividers(MeshBuilder b)
    {
        var wood = Palette.WoodLight.Darken(0.05f);
        // The inner width of 15 gives cells of 5, which puts the cross dividers at x = -2.5 and
        // 2.5. Their tops, at 3.6, stay 0.4 below the rim.
        float cell = (Width - 2 * Wall) / 3;
        foreach (var i in new[] { -0.5f, 0.5f })
            b.ChamferBoxOn(new Vector3(i * cell, Wall, 0), new Vector3(0.3f, Height - Wall - 0.4f, Depth - 2 * Wall), 0.08f, wood);
        b.ChamferBoxOn(new Vector3(0, Wall, 0), new Vector3(Width - 2 * Wall, Height - Wall - 0.4f, 0.3f), 0.08f, wood);
    }

    /// <summary>The lid: planks 16 × 0.5 × 9 with a grip groove and a handle; origin at its bottom centre (sits at y = 4 on the crate).</summary>
    public static Mesh Lid()
    {
        var b = new MeshBuilder();
        const int planks = 4;
        float w = Depth / planks;
        for (int i = 0; i < planks; i++)
        {
            // With w = 2.25 the plank centres fall at z = -3.375, -1.125, 1.125 and 3.375, each
            // plank leaving a 0.08 gap.
            float z = -Depth / 2 + w * (i + 0.5f);
            b.ChamferBoxOn(new Vector3(0, 0, z), new Vector3(Width, 0.5f, w - 0.08f), 0.1f, i % 2 == 0 ? Palette.WoodLight : Color4.Hex("#BF8350"));
        }
        foreach (var x in new[] { -Width / 2 + 1.2f, Width / 2 - 1.2f })
            b.ChamferBoxOn(new Vector3(x, 0.5f, 0), new Vector3(0.9f, 0.2f, Depth - 0.6f), 0.06f, Palette.WoodDark);
        b.ChamferBoxOn(new Vector3(0, 0.5f, -Depth / 2 + 1.2f), new Vector3(4f, 0.6f, 0.9f), 0.2f, Palette.Tomato);
        return b.Build("ingredient-crate-lid");
    }
}
