/*
 * Describes the avocado as a radius and a skin colour along its length, with u measured from the
 * middle, and paints the face of a cut at u. The outline and the stone are separate formulas over
 * the same u, so a change of length or shape does not move the stone. The whole fruit and the
 * piece are separate meshes, and the piece does not use the outline.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A pear-shaped avocado 3.9 long lying along x; middle slices show the brown stone.</summary>
internal sealed class AvocadoArt : RevolvedIngredient
{
    private static readonly Color4 Skin = Color4.Hex("#3D5A2A");
    private static readonly Color4 Rim = Color4.Hex("#8DBB4F");
    private static readonly Color4 Flesh = Color4.Hex("#DDE88E");
    private static readonly Color4 Stone = Color4.Hex("#8A5A3B");

    protected override float Length => 3.9f;

    protected override float RadiusAt(float u)
    {
        // The clamp and the Max keep the root's input from going negative at or past the tips,
        // where the radius is 0. At u = 0 the radius is 1.14 * 1.12, about 1.28.
        float t = Math.Clamp(u / (Length / 2), -1f, 1f);
        float round = MathF.Sqrt(MathF.Max(0f, 1f - t * t));
        // fat at −x, narrow neck at +x
        return round * (1.3f - 0.32f * (t + 1f) / 2f) * (1f + 0.12f * (1f - t * t));
    }

    protected override Color4 SkinAt(float u) => u > 1.4f ? Skin.Darken(0.15f) : Skin;

    protected override void PaintFace(FacePainter face, float radius, float u)
    {
        face.Disc(radius, Skin, 0).Disc(radius * 0.9f, Rim, 1).Disc(radius * 0.72f, Flesh, 2);
        float stone = StoneRadius(u);
        if (stone > 0.1f) face.Disc(stone, Stone, 3).Disc(stone * 0.6f, Stone.Lighten(0.15f), 4);
    }

    /// <summary>
    /// Radius of a ball of radius 0.85, centred at -0.2, where the cut at u passes through it: 0.85
    /// at u = -0.2, about 0.6 at u = 0.4, and 0 from u = 0.65 on.
    /// </summary>
    private static float StoneRadius(float u)
    {
        const float centre = -0.2f, r = 0.85f;
        float d = u - centre;
        return d * d < r * r ? MathF.Sqrt(r * r - d * d) : 0f;
    }

    public override Mesh Whole()
    {
        var b = new MeshBuilder();
        AddLyingBody(b, 10, 1.35f);
        // The stalk is centred at x = 2.0, just past the tip at 1.95, and shares the body's height
        // of 1.35.
        b.Cylinder(Place.AlongX(new Vector3(2.0f, 1.35f, 0)), 0.14f, 0.09f, 0.35f, 6, Palette.DarkBrown);
        return b.Build("avocado-whole");
    }

    /// <summary>A chunky flesh cube with one darker face where the skin was.</summary>
    public override Mesh Piece()
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.At(0, 0.1f, 0), new Vector3(2.2f, 1.9f, 1.9f), 0.35f, Color4.White, Shade.Grey(0.94f));
        // Spans y from -1.0 to -0.7, so it sinks 0.15 into the flesh and shows 0.15 below it.
        b.ChamferBox(Place.At(0, -0.85f, 0), new Vector3(2.0f, 0.3f, 1.7f), 0.12f, Shade.Grey(0.55f));
        return b.Build("avocado-piece");
    }

    public override Color4 Raw => Color4.Hex("#B7CF63");

    public override Color4 HalfCooked => Color4.Hex("#98A24A");

    public override Color4 Grilled => Color4.Hex("#5F6431");
}
