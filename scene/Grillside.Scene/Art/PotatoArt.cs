/*
 * Supplies the radius profile, skin bands and cut-face colours that the base class turns into
 * slices and the lying body. The whole potato adds eyes to that body; the grill piece ignores the
 * profile and is built from boxes.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A knobbly oval potato 3.8 long lying along x, tan skin, cream flesh.</summary>
internal sealed class PotatoArt : RevolvedIngredient
{
    private static readonly Color4 Skin = Color4.Hex("#C9A06A");
    private static readonly Color4 SkinDark = Color4.Hex("#B58A56");
    private static readonly Color4 Flesh = Color4.Hex("#F6E7B5");

    protected override float Length => 3.8f;

    protected override float RadiusAt(float u)
    {
        // The clamp and the Max keep the base of Pow from going negative, which would yield NaN;
        // the sine term adds the knobbles.
        float t = Math.Clamp(u / (Length / 2), -1f, 1f);
        return 1.25f * MathF.Pow(MathF.Max(0f, 1f - t * t), 0.45f) * (1f + 0.06f * MathF.Sin(u * 3.1f));
    }

    /// <summary>
    /// Stripes are 1/2.3 ≈ 0.43 long: u = 0 floors to 10 (Skin), u = 0.5 to 11 (SkinDark).
    /// </summary>
    protected override Color4 SkinAt(float u) => ((int)MathF.Floor(u * 2.3f + 10f)) % 2 == 0 ? Skin : SkinDark;

    protected override void PaintFace(FacePainter face, float radius, float u) =>
        face.Disc(radius, Skin, 0).Disc(radius * 0.9f, Flesh, 1).Disc(radius * 0.6f, Flesh.Lighten(0.25f), 2);

    public override Mesh Whole()
    {
        var b = new MeshBuilder();
        AddLyingBody(b, 9, 1.2f);
        // Set by hand to suit the profile and the 1.2 lift, so changing either means moving these
        // too.
        Vector3[] eyes = [new(-0.8f, 2.35f, 0.3f), new(0.6f, 2.3f, -0.5f), new(1.3f, 1.8f, 0.85f), new(-1.3f, 1.5f, -0.9f)];
        foreach (var e in eyes) b.Sphere(Place.At(e - new Vector3(0, 0.1f, 0)), 0.13f, 2, 5, Palette.DarkBrown.Lighten(0.25f));
        return b.Build("potato-whole");
    }

    /// <summary>A chunky cube of flesh with a rim of skin on two edges.</summary>
    public override Mesh Piece()
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.Identity, new Vector3(2.2f, 2.0f, 2.0f), 0.4f, Shade.Grey(0.96f), Color4.White);
        b.ChamferBox(Place.At(0, 0.85f, -0.85f), new Vector3(2.0f, 0.35f, 0.35f), 0.1f, Shade.Grey(0.78f));
        return b.Build("potato-piece");
    }

    public override Color4 Raw => Color4.Hex("#F2DFA2");

    public override Color4 HalfCooked => Color4.Hex("#E2B66A");

    public override Color4 Grilled => Color4.Hex("#A8723D");
}
