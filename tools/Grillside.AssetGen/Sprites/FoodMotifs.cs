/*
 * Appends food pictures to a glyph supplied by the caller and returns the result, so the caller
 * decides how that glyph starts out. Add and Detail change the glyph in place, which is why
 * several methods ignore their return values. Shapes are listed from back to front, and Over
 * starts a new tier wherever two parts should show a seam. Coordinates are absolute, with y
 * growing downwards, so parts that touch must be moved together.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Food glyphs for the cross-promotion icons, on the 128-pixel grid.</summary>
internal static class FoodMotifs
{
    /// <summary>Bun, lettuce, patty, bun: each layer its own tier so the seams show.</summary>
    public static Glyph Burger(Glyph g)
    {
        // Angles from 180 to 360 run over the top, from (22, 60) through (64, 18) to (106, 60);
        // closing the polygon gives the bun its flat base.
        var dome = Geo.Arc(new(64f, 60f), 42f, 180f, 360f, 24);
        // Built from the bottom up: the lower bun starts at y 84, exactly where the patty ends (68
        // + 16), and the lettuce spans the dome's full width, x 22 to 106.
        g.Add(new RoundedRectShape(24f, 84f, 80f, 18f, 8f), Palette.Mustard)
         .Over().Add(new RoundedRectShape(20f, 68f, 88f, 16f, 8f), Palette.Cocoa)
         .Over().Add(new PolylineShape(Geo.Wave(new(22f, 66f), new(106f, 66f), 3.5f, 6), 5f), Palette.Leaf)
         .Over().Add(new PolygonShape(dome, 4f), Palette.Mustard);
        // The seeds come after the last Over, so they belong to the dome's tier, and their
        // positions lie inside its 42-unit radius.
        foreach (var seed in new Vector2[] { new(48f, 40f), new(64f, 32f), new(80f, 40f), new(58f, 48f), new(72f, 48f) })
        {
            g.Detail(new CapsuleShape(seed, seed + new Vector2(4f, -1f), 2f), Palette.Cream);
        }

        return g;
    }

    /// <summary>A round fish swimming left.</summary>
    public static Glyph Fish(Glyph g) => g
        .Add(new PolygonShape([new(86f, 64f), new(112f, 42f), new(112f, 86f)], 5f), Palette.Orange)
        .Over()
        .Add(new PolygonShape(Geo.ClosedEllipse(new(58f, 64f), 38f, 26f)), Palette.Orange)
        .Detail(new PolylineShape(Geo.Arc(new(76f, 64f), 16f, 150f, 210f, 8), 2.5f), Palette.Darken(Palette.Orange, 0.35f))
        .Detail(new CircleShape(new(40f, 58f), 6f), Palette.Brown)
        .Detail(new CircleShape(new(38f, 56f), 2f), Palette.White);

    /// <summary>A cake with pink icing and a cherry.</summary>
    public static Glyph Cake(Glyph g)
    {
        // Shared by the slab and its drips, which have to match to look like one mass.
        var icing = Palette.Hex(0xF7A1C4);
        // The tan band must come before Over to belong to the sponge. The icing is 2 units wider
        // than the sponge on each side, x 24 to 104 against 26 to 102.
        g.Add(new RoundedRectShape(26f, 60f, 76f, 44f, 8f), Palette.Cream)
         .Detail(new RoundedRectShape(26f, 86f, 76f, 6f, 0f), Palette.Tan)
         .Over()
         .Add(new RoundedRectShape(24f, 54f, 80f, 16f, 8f), icing);
        // Drips are centred on the slab's lower edge, y 70 (54 + 16), so half of each circle hangs
        // below it, down to y 76. They stay on the slab's tier so that no seam separates them.
        foreach (float x in new[] { 36f, 56f, 76f, 94f })
        {
            g.Add(new CircleShape(new(x, 70f), 6f), icing);
        }

        // The new tier keeps the cherry apart from the icing. The stalk starts at y 40, inside the
        // cherry's 32 to 52, and is added first so the fruit covers its lower end.
        return g
            .Over()
            .Add(new PolylineShape([new(64f, 40f), new(68f, 28f), new(76f, 22f)], 2.5f), Palette.Leaf)
            .Add(new CircleShape(new(64f, 42f), 10f), Palette.Tomato)
            .Detail(new CircleShape(new(60f, 38f), 3f), Palette.Lighten(Palette.Tomato, 0.5f));
    }

    /// <summary>A steaming mug.</summary>
    public static Glyph Cup(Glyph g) => g
        .Add(new PolylineShape(Geo.Arc(new(86f, 76f), 14f, -90f, 90f, 12), 6f), Palette.Cream)
        .Over()
        .Add(new RoundedRectShape(28f, 50f, 58f, 56f, 10f), Palette.Cream)
        .Detail(new RoundedRectShape(28f, 66f, 58f, 10f, 0f), Palette.Tomato)
        .Over()
        .Add(new PolylineShape(Geo.Wave(new(46f, 44f), new(46f, 16f), 4f, 2), 3.5f), Palette.White)
        .Add(new PolylineShape(Geo.Wave(new(68f, 44f), new(68f, 16f), 4f, 2), 3.5f), Palette.White);

    /// <summary>A pizza slice, tip down, crust on top.</summary>
    public static Glyph Pizza(Glyph g) => g
        .Add(new PolygonShape([new(26f, 36f), new(102f, 36f), new(64f, 110f)], 5f), Palette.Hex(0xFFD166))
        .Over()
        .Add(new CapsuleShape(new(24f, 32f), new(104f, 32f), 9f), Palette.Hex(0xD9904F))
        .Over()
        .Add(new CircleShape(new(50f, 54f), 7f), Palette.Tomato)
        .Add(new CircleShape(new(78f, 52f), 7f), Palette.Tomato)
        .Add(new CircleShape(new(64f, 78f), 6f), Palette.Tomato);

    /// <summary>A carrot pointing down-left with leafy top.</summary>
    public static Glyph Carrot(Glyph g) => g
        .Add(new CapsuleShape(new(82f, 46f), new(96f, 20f), 5f), Palette.Leaf)
        .Add(new CapsuleShape(new(82f, 46f), new(110f, 34f), 5f), Palette.Leaf)
        .Add(new CapsuleShape(new(82f, 46f), new(80f, 18f), 4f), Palette.Leaf)
        .Over()
        .Add(new PolygonShape([new(28f, 104f), new(66f, 38f), new(92f, 64f)], 8f), Palette.Orange)
        .Detail(new CapsuleShape(new(56f, 64f), new(64f, 70f), 2f), Palette.Darken(Palette.Orange, 0.3f))
        .Detail(new CapsuleShape(new(46f, 82f), new(52f, 87f), 2f), Palette.Darken(Palette.Orange, 0.3f));
}
