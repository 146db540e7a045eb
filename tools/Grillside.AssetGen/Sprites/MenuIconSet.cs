/*
 * Yields seven 128-pixel jobs for navigation icons. Close, menu and finish take their shapes from
 * the shared motifs, while the other four are built by the private methods here. Each job holds a
 * delegate, so its glyph is built anew whenever the job is drawn.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Navigation glyphs: play, settings, extras, close, next, menu and finish.</summary>
internal sealed class MenuIconSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/icon_play.png", 128, Play);
        yield return SpriteJob.Of("sprites/icon_settings.png", 128, Gear);
        yield return SpriteJob.Of("sprites/icon_extras.png", 128, Dots);
        yield return SpriteJob.Of("sprites/icon_close.png", 128, () => Motifs.Cross(new Glyph(), Motifs.Mid, 30f, 11f, Palette.Tomato));
        yield return SpriteJob.Of("sprites/icon_next.png", 128, Arrow);
        yield return SpriteJob.Of("sprites/icon_menu.png", 128, () => Motifs.House(new Glyph(), Palette.Tomato, Palette.Cream, Palette.Mustard));
        // With size 80 the tick runs from (24, 70) through (52.8, 98) to (104, 38.8).
        yield return SpriteJob.Of("sprites/icon_finish.png", 128, () => Motifs.Check(new Glyph(), new(64f, 66f), 80f, 11f, Palette.Leaf));
    }

    /// <summary>
    /// The corners average to x 64, so the triangle balances on the grid's centre although its box,
    /// x 44 to 104, sits to the right.
    /// </summary>
    private static Glyph Play() => new Glyph()
        .Add(new PolygonShape([new(44f, 26f), new(104f, 64f), new(44f, 102f)], 9f), Palette.Leaf)
        .Detail(new CapsuleShape(new(47f, 40f), new(47f, 56f), 3f), Palette.Lighten(Palette.Leaf, 0.5f));

    private static Glyph Gear()
    {
        var g = new Glyph();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f;
            // Teeth are centred 40 units out and turned by their own angle; i = 2 gives 90 degrees
            // and a tooth at (64, 104).
            g.Add(new PolygonShape(Geo.Box(Geo.Polar(Motifs.Mid, 40f, angle), 20f, 16f, angle), 3f), Palette.Sky);
        }

        // The disc comes after the teeth and covers their inner ends. The brown circle must
        // precede the clear one: it is larger by Outline.Icon, which leaves a rim of that width
        // around the middle.
        return g
            .Add(new CircleShape(Motifs.Mid, 36f), Palette.Sky)
            .Detail(new CircleShape(Motifs.Mid, 14f + Outline.Icon), Palette.Brown)
            .Detail(new CircleShape(Motifs.Mid, 14f), Palette.Clear)
            .Detail(new PolylineShape(Geo.Arc(Motifs.Mid, 27f, 200f, 250f, 8), 3f), Palette.Lighten(Palette.Sky, 0.5f));
    }

    private static Glyph Dots()
    {
        var g = new Glyph();
        foreach (float x in new[] { 28f, 64f, 100f })
        {
            // Centres are 36 apart and radii 15, which leaves gaps of 6 between the dots.
            g.Add(new CircleShape(new Vector2(x, 64f), 15f), Palette.Mustard)
             .Detail(new CircleShape(new Vector2(x - 5f, 59f), 4f), Palette.Lighten(Palette.Mustard, 0.55f));
        }

        return g;
    }

    /// <summary>
    /// The shaft runs to x 70, past the head's base at 64, so the two join without a gap.
    /// </summary>
    private static Glyph Arrow() => new Glyph()
        .Add(new CapsuleShape(new(24f, 64f), new(70f, 64f), 12f), Palette.Sky)
        .Add(new PolygonShape([new(64f, 28f), new(106f, 64f), new(64f, 100f)], 7f), Palette.Sky)
        .Detail(new CapsuleShape(new(28f, 59f), new(56f, 59f), 3f), Palette.Lighten(Palette.Sky, 0.5f));
}
