using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>Glyph pieces used by more than one sprite, laid out on a 128-pixel icon grid.</summary>
internal static class Motifs
{
    /// <summary>Centre of the 128-pixel icon grid.</summary>
    public static readonly Vector2 Mid = new(64f, 64f);

    /// <summary>A rounded five-point star with a small shine.</summary>
    public static Glyph Star(Glyph g, Vector2 center, float outer, Color color) => g
        .Add(new PolygonShape(Geo.Star(center, outer, outer * 0.47f), outer * 0.08f), color)
        .Detail(new CapsuleShape(center + new Vector2(-outer * 0.3f, -outer * 0.12f), center + new Vector2(-outer * 0.12f, -outer * 0.38f), outer * 0.07f), Palette.Lighten(color, 0.55f));

    /// <summary>A heart with a shine on its left lobe.</summary>
    public static Glyph Heart(Glyph g, Vector2 center, float width, Color color) => g
        .Add(new PolygonShape(Geo.Heart(center, width), 2f), color)
        .Detail(new PolylineShape(Geo.Arc(center + new Vector2(-width * 0.22f, -width * 0.14f), width * 0.12f, 190f, 260f, 8), width * 0.045f), Palette.Lighten(color, 0.5f));

    /// <summary>A little house: walls, a roof and a door.</summary>
    public static Glyph House(Glyph g, Color roof, Color walls, Color door) => g
        .Add(new RoundedRectShape(30f, 54f, 68f, 54f, 6f), walls)
        .Add(new RoundedRectShape(78f, 24f, 12f, 26f, 3f), roof)
        .Over()
        .Add(new PolygonShape([new(64f, 20f), new(112f, 62f), new(16f, 62f)], 5f), roof)
        .Over()
        .Add(new RoundedRectShape(54f, 76f, 20f, 32f, 5f), door);

    /// <summary>A bold X.</summary>
    public static Glyph Cross(Glyph g, Vector2 center, float half, float thickness, Color color) => g
        .Add(new CapsuleShape(center + new Vector2(-half, -half), center + new Vector2(half, half), thickness), color)
        .Add(new CapsuleShape(center + new Vector2(half, -half), center + new Vector2(-half, half), thickness), color);

    /// <summary>A bold tick.</summary>
    public static Glyph Check(Glyph g, Vector2 center, float size, float thickness, Color color) => g
        .Add(new PolylineShape(
            [center + new Vector2(-0.5f, 0.05f) * size, center + new Vector2(-0.14f, 0.4f) * size, center + new Vector2(0.5f, -0.34f) * size],
            thickness), color);

    /// <summary>A loudspeaker whose mouth opens to the right at <paramref name="mouthX"/>.</summary>
    public static Glyph Speaker(Glyph g, float mouthX, Color color) => g
        .Add(new RoundedRectShape(mouthX - 44f, 48f, 26f, 32f, 5f), color)
        .Add(new PolygonShape([new(mouthX - 26f, 48f), new(mouthX, 26f), new(mouthX, 102f), new(mouthX - 26f, 80f)], 4f), color)
        .Detail(new CapsuleShape(new(mouthX - 12f, 50f), new(mouthX - 4f, 42f), 2.5f), Palette.Lighten(color, 0.5f));

    /// <summary>Two beamed eighth notes, scaled about their own middle.</summary>
    public static Glyph Note(Glyph g, Color color, float scale = 1f, Vector2 shift = default)
    {
        Vector2 P(float x, float y) => Mid + shift + (new Vector2(x, y) - Mid) * scale;
        var left = Geo.Rotate(Geo.ClosedEllipse(P(40f, 92f), 16f * scale, 12f * scale), P(40f, 92f), -20f);
        var right = Geo.Rotate(Geo.ClosedEllipse(P(86f, 82f), 16f * scale, 12f * scale), P(86f, 82f), -20f);
        return g
            .Add(new CapsuleShape(P(53f, 88f), P(53f, 34f), 4.5f * scale), color)
            .Add(new CapsuleShape(P(99f, 78f), P(99f, 24f), 4.5f * scale), color)
            .Add(new PolygonShape([P(50f, 28f), P(102f, 16f), P(102f, 32f), P(50f, 44f)], 3f * scale), color)
            .Add(new PolygonShape(left), color)
            .Add(new PolygonShape(right), color)
            .Detail(new CapsuleShape(P(33f, 88f), P(39f, 85f), 2.5f * scale), Palette.Lighten(color, 0.5f))
            .Detail(new CapsuleShape(P(79f, 78f), P(85f, 75f), 2.5f * scale), Palette.Lighten(color, 0.5f));
    }

    /// <summary>The red X badge that marks an "off" state, drawn over what came before.</summary>
    public static Glyph OffBadge(Glyph g, Vector2 center) =>
        Cross(g.Over(), center, 12f, 7f, Palette.Tomato);
}
