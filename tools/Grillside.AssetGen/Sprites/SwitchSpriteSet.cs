/*
 * Yields two 128-pixel jobs that put a cream tick or cross on a coloured badge. Over is called on
 * the badge first, so the mark gets its own tier.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>The generic on/off badge pair shown on the sound and music buttons.</summary>
internal sealed class SwitchSpriteSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/switch_on.png", 128, () =>
            Motifs.Check(Badge(Palette.Leaf).Over(), new(64f, 60f), 58f, 8f, Palette.Cream));
        yield return SpriteJob.Of("sprites/switch_off.png", 128, () =>
            Motifs.Cross(Badge(Palette.Grey).Over(), new(64f, 60f), 17f, 8f, Palette.Cream));
    }

    /// <summary>
    /// The dark disc sits 7 units lower than the bright one and must be added first, leaving a
    /// shaded rim along the bottom.
    /// </summary>
    private static Glyph Badge(Color color) => new Glyph()
        .Add(new CircleShape(new Vector2(64f, 67f), 52f), Palette.Darken(color, 0.3f))
        .Add(new CircleShape(new Vector2(64f, 60f), 52f), color)
        .Detail(new PolylineShape(Geo.Arc(new(64f, 60f), 40f, 215f, 300f, 12), 5f), Palette.Lighten(color, 0.4f));
}
