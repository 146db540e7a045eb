using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>The fourteen app-style cross-promotion tiles, 1Ad.png to 14Ad.png, each with its "AD" sticker.</summary>
internal sealed class AdIconSet : ISpriteSet
{
    private const float GlyphZoom = 0.74f;

    // One tile per advertised app, in the order of the tile's identifiers (com.grillside.*).
    private static readonly (Color Tile, Func<Glyph, Glyph> Draw)[] Tiles =
    [
        (Palette.Sky, FoodMotifs.Burger), // burgerbar
        (Palette.Hex(0x3FBFAE), FoodMotifs.Fish), // fishfry
        (Palette.Hex(0xF28DB2), FoodMotifs.Cake), // cakeshop
        (Palette.Mustard, FoodMotifs.Cup), // coffeecart
        (Palette.Leaf, FoodMotifs.Pizza), // pizzaoven
        (Palette.Hex(0x9B7FD4), FoodMotifs.Carrot), // veggiepatch
        (Palette.Hex(0x4A6FC9), g => Motifs.Star(g, new(64f, 68f), 54f, Palette.Mustard)), // starcatcher
        (Palette.Orange, ThingMotifs.Car), // roadtrip
        (Palette.Hex(0xB5D649), ThingMotifs.Ball), // beachball
        (Palette.Hex(0xF7C59F), ThingMotifs.Leaf), // tinygarden
        (Palette.Hex(0xD667A8), ThingMotifs.Sun), // sunnyfarm
        (Palette.Hex(0x3C3F74), ThingMotifs.Moon), // bedtimestories
        (Palette.Hex(0xC7B6F0), g => Motifs.Heart(g, new(64f, 66f), 100f, Palette.Tomato)), // heartmatch
        (Palette.Tomato, g => Motifs.House(g, Palette.Mustard, Palette.Cream, Palette.Sky)), // dreamhouse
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

        AdBadge().Render(canvas);
    }

    /// <summary>The small "AD" sticker in the top-right corner that tells a player the tile advertises another app.</summary>
    private static Glyph AdBadge()
    {
        const float stroke = 2.4f;
        var ink = Palette.Brown;
        return new Glyph(Outline.Thin)
            .Add(new RoundedRectShape(66f, 6f, 56f, 30f, 12f), Palette.Cream)
            .Detail(new CapsuleShape(new(75f, 29f), new(82.5f, 13f), stroke), ink)
            .Detail(new CapsuleShape(new(82.5f, 13f), new(90f, 29f), stroke), ink)
            .Detail(new CapsuleShape(new(78.5f, 23.5f), new(86.5f, 23.5f), stroke), ink)
            .Detail(new CapsuleShape(new(97f, 13f), new(97f, 29f), stroke), ink)
            .Detail(new CapsuleShape(new(97f, 13f), new(103f, 13f), stroke), ink)
            .Detail(new CapsuleShape(new(97f, 29f), new(103f, 29f), stroke), ink)
            .Detail(new PolylineShape(Geo.Arc(new(103f, 21f), 8f, -90f, 90f, 12), stroke), ink);
    }

    private static Glyph Frame(Color tile) => new Glyph(Outline.Thin)
        .Add(new RoundedRectShape(5f, 5f, 118f, 118f, 28f), tile)
        .Detail(new RoundedRectShape(5f, 64f, 118f, 59f, 28f), Palette.Mix(tile, Palette.Brown, 0.12f))
        .Detail(new RoundedRectShape(5f, 5f, 118f, 96f, 28f), tile)
        .Detail(new RoundedRectShape(16f, 11f, 96f, 10f, 5f), Palette.Lighten(tile, 0.3f));
}
