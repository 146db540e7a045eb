/*
 * Describes a tomato as a solid of revolution: the overrides give radius, skin colour and cut-face
 * pattern at a position u along the stem axis, where u = 0 is the middle. Whole adds leaves and a
 * stem to the inherited standing body, while Piece builds a separate small disc.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A round tomato 3.5 wide, 3 tall; its stem axis is the slicing axis.</summary>
internal sealed class TomatoArt : RevolvedIngredient
{
    private static readonly Color4 Skin = Color4.Hex("#E8574A");
    private static readonly Color4 Wall = Color4.Hex("#E04A3E");
    private static readonly Color4 Flesh = Color4.Hex("#F27D6C");
    private static readonly Color4 Jelly = Color4.Hex("#F7B09A");
    private static readonly Color4 Seed = Color4.Hex("#F6E3A2");
    private static readonly Color4 Calyx = Color4.Hex("#4E9E4A");

    protected override float Length => 3.0f;

    protected override float RadiusAt(float u)
    {
        // The clamp and the Max keep the square root's argument from going negative beyond the
        // ends. The upper half narrows slightly: u = −0.75 gives about 1.52, u = 0.75 about 1.47.
        float t = Math.Clamp(u / (Length / 2), -1f, 1f);
        return 1.75f * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) * (1f - 0.06f * MathF.Max(0, t));
    }

    protected override Color4 SkinAt(float u) => u > Length / 2 - 0.35f ? Skin.Darken(0.05f) : Skin;

    protected override void PaintFace(FacePainter face, float radius, float u)
    {
        face.Disc(radius, Wall, 0).Disc(radius * 0.82f, Flesh, 1);
        // Small faces near the ends get no pockets or seeds. Pockets start at least 0.28 of the
        // radius from the centre, clear of the 0.22 core that shares their layer number.
        if (radius > 0.9f) face.Around(4, radius * 0.48f, radius * 0.2f, radius * 0.13f, Jelly, 2, 45f).Around(4, radius * 0.48f, 0.07f, 0.05f, Seed, 3, 45f);
        face.Disc(radius * 0.22f, Jelly.Lighten(0.2f), 2);
    }

    public override Mesh Whole()
    {
        var b = new MeshBuilder();
        AddStandingBody(b, 8);
        // Each leaf box is centred on the axis and sticks out both ways, so five boxes 72° apart
        // show ten tips 36° apart.
        for (int i = 0; i < 5; i++)
            b.Box(Place.Rt(new Vector3(0, i * 72f, 0), new Vector3(0, 3.0f, 0)), new Vector3(0.18f, 0.08f, 1.4f), Calyx);
        b.Cylinder(Place.At(0, 3.25f, 0), 0.14f, 0.1f, 0.5f, 6, Calyx.Darken(0.2f));
        return b.Build("tomato-whole");
    }

    public override Mesh Piece()
    {
        var b = new MeshBuilder();
        var m = Place.Turn(0, 0, -90);
        // Only white and greys are used here; the reds are given apart, by Raw, HalfCooked and
        // Grilled. The turn lays the disc's axis along x.
        b.Lathe(m, [new(0, -0.5f), new(1.3f, -0.5f), new(1.35f, 0.5f), new(0, 0.5f)], Segments, k => k == 1 ? Color4.White : Shade.Grey(0.93f));
        foreach (var sign in new[] { -1f, 1f })
            new FacePainter(b, m, sign * 0.5f, sign).Disc(1.1f, Shade.Grey(0.9f), 1).Around(4, 0.6f, 0.25f, 0.17f, Shade.Grey(0.8f), 2, 45f);
        return b.Build("tomato-piece");
    }

    public override Color4 Raw => Color4.Hex("#E8574A");

    public override Color4 HalfCooked => Color4.Hex("#C9472F");

    public override Color4 Grilled => Color4.Hex("#8A3522");
}
