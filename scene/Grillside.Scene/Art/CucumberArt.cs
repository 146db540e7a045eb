/*
 * Supplies the cucumber's shape and colours to RevolvedIngredient, through a radius profile, a
 * skin colour and a painter for cut faces. It also builds the whole vegetable and a single thick
 * slice as meshes of their own. The slice uses only white and greys, while the cooking-state hues
 * are kept apart as plain colours.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A cucumber 5.6 long, 1.7 thick, lying along x.</summary>
internal sealed class CucumberArt : RevolvedIngredient
{
    private static readonly Color4 Skin = Color4.Hex("#3F7F3A");
    private static readonly Color4 SkinLight = Color4.Hex("#4F9446");
    private static readonly Color4 Rind = Color4.Hex("#7DB85A");
    private static readonly Color4 Flesh = Color4.Hex("#DDF0B8");
    private static readonly Color4 Core = Color4.Hex("#F0F7D6");
    private static readonly Color4 Seed = Color4.Hex("#FFFBEA");

    protected override float Length => 5.6f;

    protected override float RadiusAt(float u)
    {
        // t runs from 0 at the middle to 1 at a tip, keeping the body nearly even before it rounds
        // off: u = 1.4 gives about 0.84, u = 2.52 about 0.62 and u = 2.8 gives 0. Max stops a u
        // beyond the tip from raising a negative number to a fractional power, which would yield
        // NaN.
        float t = MathF.Abs(u) / (Length / 2);
        return 0.85f * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(t, 5f)), 0.35f);
    }

    protected override Color4 SkinAt(float u) => MathF.Abs(u) > Length / 2 - 0.4f ? SkinLight : Skin;

    protected override void PaintFace(FacePainter face, float radius, float u)
    {
        face.Disc(radius, Rind, 0).Disc(radius * 0.85f, Flesh, 1).Disc(radius * 0.45f, Core, 2);
        // Faces of radius 0.5 or less, close to the tips, get no seeds.
        if (radius > 0.5f) face.Around(3, radius * 0.3f, 0.08f, 0.05f, Seed, 3, 90f);
    }

    public override Mesh Whole()
    {
        var b = new MeshBuilder();
        AddLyingBody(b, 10, 0.85f);
        for (int i = 0; i < 6; i++)
        {
            // Ridges sit at 60 degree steps from the side, so none lies directly underneath and
            // the lowest stay above y = 0.
            float a = float.DegreesToRadians(i * 60f);
            b.Cylinder(Place.AlongX(new Vector3(0, 0.85f + 0.83f * MathF.Sin(a), 0.83f * MathF.Cos(a))), 0.08f, 0.08f, 4.2f, 4, SkinLight);
        }
        b.Cylinder(Place.AlongX(new Vector3(2.85f, 0.85f, 0)), 0.15f, 0.08f, 0.3f, 6, Palette.DarkBrown.Lighten(0.3f));
        return b.Build("cucumber-whole");
    }

    public override Mesh Piece()
    {
        var b = new MeshBuilder();
        var m = Place.Turn(0, 0, -90);
        b.Lathe(m, [new(0, -0.5f), new(1.1f, -0.5f), new(1.1f, 0.5f), new(0, 0.5f)], Segments, k => k == 1 ? Shade.Grey(0.72f) : Color4.White);
        // The sign selects both the end of the slice and the direction its face points.
        foreach (var sign in new[] { -1f, 1f })
            new FacePainter(b, m, sign * 0.5f, sign).Disc(0.95f, Color4.White, 1).Disc(0.45f, Shade.Grey(0.92f), 2).Around(3, 0.28f, 0.1f, 0.06f, Shade.Grey(1f), 3, 90f);
        return b.Build("cucumber-piece");
    }

    public override Color4 Raw => Color4.Hex("#A9D27A");

    public override Color4 HalfCooked => Color4.Hex("#8FAA55");

    public override Color4 Grilled => Color4.Hex("#5A6B34");
}
