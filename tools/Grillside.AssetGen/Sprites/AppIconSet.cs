/*
 * Describes one sprite job and paints its icon as two glyphs on the same canvas. Jobs passes Draw
 * along as a delegate, so painting waits until the job is given a canvas. Draw renders the tile
 * before the skewer, because the tile would cover a skewer rendered first.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>The game's own icon, app_icon.png (256x256): a grilled skewer on a mustard tile. It is the
/// picture the share button shares.</summary>
internal sealed class AppIconSet : ISpriteSet
{
    /// <summary>Pixel size of the icon; it is drawn in the 128-unit space of the other icons, doubled.</summary>
    public const int Size = 256;

    private static readonly Vector2 StickFrom = new(30f, 100f), StickTo = new(100f, 30f);

    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        // Calls the constructor directly because SpriteJob.Of renders one glyph and applies no
        // zoom.
        yield return new SpriteJob("sprites/app_icon.png", Size, Size, Draw);
    }

    private static void Draw(Canvas canvas)
    {
        // Dividing by 128f keeps fractions: 256 gives 2, and 192 would give 1.5.
        using (canvas.Zoom(Size / 128f, Vector2.Zero))
        {
            Tile(Palette.Mustard).Render(canvas);
            Skewer().Render(canvas);
        }
    }

    /// <summary>
    /// The second detail repaints the tile colour down to y 101, so the browner band shows from
    /// there to 123; their order matters.
    /// </summary>
    private static Glyph Tile(Color tile) => new Glyph(Outline.Thin)
        .Add(new RoundedRectShape(5f, 5f, 118f, 118f, 28f), tile)
        .Detail(new RoundedRectShape(5f, 64f, 118f, 59f, 28f), Palette.Mix(tile, Palette.Brown, 0.12f))
        .Detail(new RoundedRectShape(5f, 5f, 118f, 96f, 28f), tile)
        .Detail(new RoundedRectShape(16f, 11f, 96f, 10f, 5f), Palette.Lighten(tile, 0.3f));

    private static Glyph Skewer()
    {
        var g = new Glyph(Outline.Icon * 0.8f)
            .Add(new CapsuleShape(StickFrom, StickTo + new Vector2(6f, -6f), 3.5f), Palette.Tan);
        (float T, float Radius, Color Color)[] pieces =
        [
            (0.2f, 11f, Palette.Leaf),
            (0.4f, 13f, Palette.Cocoa),
            (0.6f, 12f, Palette.Tomato),
            (0.8f, 11f, Palette.Cream),
        ];
        g.Over();
        foreach (var (t, radius, color) in pieces)
        {
            // At t = 0.4 this gives (58, 72). Centres lie about 19.8 apart, less than neighbouring
            // radii add up to, so the pieces overlap.
            var at = Vector2.Lerp(StickFrom, StickTo, t);
            g.Add(new CircleShape(at, radius), color)
             .Detail(new CircleShape(at + new Vector2(-radius * 0.35f, -radius * 0.35f), radius * 0.28f), Palette.Lighten(color, 0.5f));
        }
        // Grill marks across the meat.
        var meat = Vector2.Lerp(StickFrom, StickTo, 0.4f);
        // Both marks are offsets from the cocoa piece's centre, so the 0.4 above must match its T
        // in the table.
        g.Detail(new CapsuleShape(meat + new Vector2(-6f, 2f), meat + new Vector2(2f, 10f), 1.6f), Palette.Darken(Palette.Cocoa, 0.5f))
         .Detail(new CapsuleShape(meat + new Vector2(0f, -5f), meat + new Vector2(7f, 2f), 1.6f), Palette.Darken(Palette.Cocoa, 0.5f));
        return g;
    }
}
