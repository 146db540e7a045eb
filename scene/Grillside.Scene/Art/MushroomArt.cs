using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A brown button mushroom: cap 3.4 wide, 3 tall overall; slices are mushroom-shaped sections across x.</summary>
internal sealed class MushroomArt : IIngredientArt
{
    private const float CapRadius = 1.7f;
    private const float CapHeight = 1.3f;
    private const float StemRadius = 0.6f;
    private const float StemHeight = 1.5f;
    private static readonly Color4 Cap = Color4.Hex("#B07A55");
    private static readonly Color4 CapTop = Color4.Hex("#9C6746");
    private static readonly Color4 Gills = Color4.Hex("#D9C0A0");
    private static readonly Color4 Flesh = Color4.Hex("#F3E8D6");

    public float SliceThickness(int count) => 2 * CapRadius / Math.Max(1, count);

    public Mesh Whole()
    {
        var b = new MeshBuilder();
        b.Lathe(Place.Identity, [new(0, 0), new(StemRadius * 1.05f, 0), new(StemRadius, StemHeight + 0.2f), new(0, StemHeight + 0.2f)], 10, Flesh);
        b.Lathe(Place.At(0, StemHeight, 0),
            [new(0, 0), new(CapRadius * 0.92f, 0), new(CapRadius, 0.25f), new(CapRadius * 0.93f, 0.75f), new(CapRadius * 0.7f, 1.1f), new(CapRadius * 0.35f, CapHeight + 0.2f), new(0, CapHeight + 0.25f)], 12,
            k => k == 0 ? Gills : k >= 4 ? CapTop : Cap);
        return b.Build("mushroom-whole");
    }

    public Mesh Slice(int index, int count)
    {
        float t = SliceThickness(count);
        float xc = -CapRadius + t * (index + 0.5f);
        float span = MathF.Sqrt(MathF.Max(0.05f, 1f - xc * xc / (CapRadius * CapRadius)));
        var b = new MeshBuilder();
        // the slab is drawn in the y-z plane of the mushroom and pushed out along x
        var m = Place.Turn(0, 90, 0);
        float w = CapRadius * span, h = CapHeight * span + 0.15f;
        var dome = ExtrudeShapes.Ellipse(0, 0, w, h, 10, 0f, 180f);
        b.Extrude(m, dome, t * 0.96f, Cap, 0.04f, Flesh);
        b.Extrude(m, [new(-w, -0.02f), new(w, -0.02f), new(w * 0.85f, -0.32f), new(-w * 0.85f, -0.32f)], t * 0.96f, Gills, 0.03f, Gills.Lighten(0.2f));
        if (MathF.Abs(xc) < StemRadius)
        {
            float sw = MathF.Sqrt(StemRadius * StemRadius - xc * xc);
            b.Extrude(m, [new(-sw * 1.05f, -StemHeight - 0.3f), new(sw * 1.05f, -StemHeight - 0.3f), new(sw, -0.3f), new(-sw, -0.3f)], t * 0.96f, Flesh.Darken(0.06f), 0.03f, Flesh);
        }
        return Recentre(b, $"mushroom-slice-{index}-of-{count}");
    }

    /// <summary>
    /// Moves a slab so its origin is the vertical middle of the whole mushroom's section (every slice
    /// uses the same shift, so a row of slices lines up into the mushroom again).
    /// </summary>
    private static Mesh Recentre(MeshBuilder b, string name)
    {
        float below = StemHeight + 0.3f, above = CapHeight + 0.15f;
        return new MeshBuilder().Append(b.Build(name), Place.At(0, (below - above) / 2, 0)).Build(name);
    }

    /// <summary>A mushroom cap with a stub of stem, dome up; the skewer passes through it along x.</summary>
    public Mesh Piece()
    {
        var b = new MeshBuilder();
        b.Lathe(Place.At(0, -0.5f, 0),
            [new(0, 0), new(1.15f, 0), new(1.3f, 0.25f), new(1.2f, 0.75f), new(0.85f, 1.1f), new(0.4f, 1.3f), new(0, 1.33f)], 12,
            k => k == 0 ? Shade.Grey(0.82f) : k >= 4 ? Shade.Grey(0.92f) : Color4.White);
        b.Cylinder(Place.At(0, -0.8f, 0), 0.5f, 0.45f, 0.6f, 8, Shade.Grey(0.97f));
        return b.Build("mushroom-piece");
    }

    public Color4 Raw => Color4.Hex("#D8B592");

    public Color4 HalfCooked => Color4.Hex("#B88A60");

    public Color4 Grilled => Color4.Hex("#7A5236");
}
