/*
 * Gives the revolved-solid base a radius profile, a skin colour rule and ringed cut faces, from
 * which the base builds slices and the standing skin. The whole onion adds a tip and roots to that
 * skin, while the grill piece is modelled separately as a flat disc.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A red onion 3.4 wide, 3.4 tall with a pointed tip and a root tuft; slices show purple-white rings.</summary>
internal sealed class OnionArt : RevolvedIngredient
{
    private static readonly Color4 Skin = Color4.Hex("#8E4A8C");
    private static readonly Color4 SkinDark = Color4.Hex("#763C75");
    private static readonly Color4 RingWhite = Color4.Hex("#F8F0F6");
    private static readonly Color4 RingPurple = Color4.Hex("#D7A9D4");

    protected override float Length => 3.4f;

    /// <summary>
    /// Half an ellipse, pinched above the middle: u = 0.85 gives t = 0.5 and 1.7 × 0.866 × 0.9125 ≈
    /// 1.34. Both poles reach 0, so the outermost slices get no end disc there.
    /// </summary>
    protected override float RadiusAt(float u)
    {
        float t = Math.Clamp(u / (Length / 2), -1f, 1f);
        float round = MathF.Sqrt(MathF.Max(0f, 1f - t * t));
        // narrows faster towards the top (+u) into the tip
        return 1.7f * round * (t > 0 ? 1f - 0.35f * t * t : 1f);
    }

    protected override Color4 SkinAt(float u) => u > 0.9f || u < -1.2f ? SkinDark : Skin;

    protected override void PaintFace(FacePainter face, float radius, float u)
    {
        face.Disc(radius, Skin, 0);
        // A radius of 1.7 gives six rings, from 1.53 down to about 0.33; small faces still get
        // two.
        int rings = Math.Max(2, (int)(radius / 0.28f));
        for (int i = 0; i < rings; i++)
        {
            float r = radius * (0.9f - i * 0.85f / rings);
            face.Disc(r, i % 2 == 0 ? RingWhite : RingPurple, i + 1);
        }
    }

    public override Mesh Whole()
    {
        var b = new MeshBuilder();
        AddStandingBody(b, 9);
        // Spans y = 3.3 to 3.8, overlapping the body's top at 3.4 so no gap shows.
        b.Cylinder(Place.At(0, 3.55f, 0), 0.16f, 0.04f, 0.5f, 5, Color4.Hex("#B98A5A"));
        for (int i = 0; i < 5; i++)
            b.Box(Place.Rt(new Vector3(0, i * 72f, 25f), new Vector3(0.1f, 0.05f, 0)), new Vector3(0.5f, 0.05f, 0.06f), Color4.Hex("#D8C6A4"));
        return b.Build("onion-whole");
    }

    public override Mesh Piece()
    {
        var b = new MeshBuilder();
        var m = Place.Turn(0, 0, -90);
        // Band 1 is the rim, greyed to stand apart from the white faces.
        b.Lathe(m, [new(0, -0.5f), new(1.3f, -0.5f), new(1.3f, 0.5f), new(0, 0.5f)], Segments, k => k == 1 ? Shade.Grey(0.8f) : Color4.White);
        foreach (var sign in new[] { -1f, 1f })
        {
            var face = new FacePainter(b, m, sign * 0.5f, sign);
            for (int i = 0; i < 4; i++) face.Disc(1.15f - i * 0.27f, i % 2 == 0 ? Color4.White : Shade.Grey(0.86f), i + 1);
        }
        return b.Build("onion-piece");
    }

    public override Color4 Raw => Color4.Hex("#E9CBE5");

    public override Color4 HalfCooked => Color4.Hex("#D29F88");

    public override Color4 Grilled => Color4.Hex("#8C5A3C");
}
