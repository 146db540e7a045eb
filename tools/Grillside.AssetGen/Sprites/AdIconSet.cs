using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>The fourteen app-style cross-promotion tiles, 1Ad.png to 14Ad.png.</summary>
internal sealed class AdIconSet : ISpriteSet
{
    private const float GlyphZoom = 0.74f;

    private static readonly (Color Tile, Func<Glyph, Glyph> Draw)[] Tiles =
    [
        (Palette.Sky, FoodMotifs.Burger),
        (Palette.Hex(0x3FBFAE), FoodMotifs.Fish),
        (Palette.Hex(0xF28DB2), FoodMotifs.Cake),
        (Palette.Mustard, FoodMotifs.Cup),
        (Palette.Leaf, FoodMotifs.Pizza),
        (Palette.Hex(0x9B7FD4), FoodMotifs.Carrot),
        (Palette.Hex(0x4A6FC9), g => Motifs.Star(g, new(64f, 68f), 54f, Palette.Mustard)),
        (Palette.Orange, ThingMotifs.Car),
        (Palette.Hex(0xB5D649), ThingMotifs.Ball),
        (Palette.Hex(0xF7C59F), ThingMotifs.Leaf),
        (Palette.Hex(0xD667A8), ThingMotifs.Sun),
        (Palette.Hex(0x3C3F74), ThingMotifs.Moon),
        (Palette.Hex(0xC7B6F0), g => Motifs.Heart(g, new(64f, 66f), 100f, Palette.Tomato)),
        (Palette.Tomato, g => Motifs.House(g, Palette.Mustard, Palette.Cream, Palette.Sky)),
    ];

    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs() =>
        Tiles.Select((tile, i) => new SpriteJob($"Resources/Ads/{i + 1}Ad.png", 128, 128, c => Draw(c, tile.Tile, tile.Draw)));

    private static void Draw(Canvas canvas, Color tile, Func<Glyph, Glyph> glyph)
    {
        Frame(tile).Render(canvas);
        using (canvas.Zoom(GlyphZoom, new Vector2(64f, 66f)))
        {
            // The zoom shrinks line weight too; widen it back to roughly the icon outline.
            glyph(new Glyph(Outline.Icon / GlyphZoom * 0.85f)).Render(canvas);
        }
    }

    private static Glyph Frame(Color tile) => new Glyph(Outline.Thin)
        .Add(new RoundedRectShape(5f, 5f, 118f, 118f, 28f), tile)
        .Detail(new RoundedRectShape(5f, 64f, 118f, 59f, 28f), Palette.Mix(tile, Palette.Brown, 0.12f))
        .Detail(new RoundedRectShape(5f, 5f, 118f, 96f, 28f), tile)
        .Detail(new RoundedRectShape(16f, 11f, 96f, 10f, 5f), Palette.Lighten(tile, 0.3f));
}
