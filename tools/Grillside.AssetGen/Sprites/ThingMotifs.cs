/*
 * Appends pictures of things to a glyph supplied by the caller and returns the result. Shapes are
 * listed from back to front, with Over starting a new tier, and angles are in degrees with y
 * growing downwards, so 90 points down. Leaf gets its outline from Lens, which computes a
 * horizontal shape that Leaf then tilts; the other pictures use ready-made shapes and Geo helpers.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Non-food glyphs for the cross-promotion icons, on the 128-pixel grid.</summary>
internal static class ThingMotifs
{
    /// <summary>A chunky little car.</summary>
    public static Glyph Car(Glyph g) => g
        .Add(new PolygonShape([new(36f, 66f), new(48f, 40f), new(82f, 40f), new(96f, 66f)], 5f), Palette.Sky)
        .Add(new RoundedRectShape(16f, 60f, 96f, 30f, 11f), Palette.Sky)
        .Detail(new PolygonShape([new(46f, 62f), new(53f, 46f), new(62f, 46f), new(62f, 62f)], 1.5f), Palette.Cream)
        .Detail(new PolygonShape([new(68f, 62f), new(68f, 46f), new(78f, 46f), new(86f, 62f)], 1.5f), Palette.Cream)
        .Detail(new CircleShape(new(104f, 70f), 4f), Palette.Mustard)
        .Over()
        .Add(new CircleShape(new(40f, 92f), 12f), Palette.Charcoal)
        .Add(new CircleShape(new(88f, 92f), 12f), Palette.Charcoal)
        .Detail(new CircleShape(new(40f, 92f), 5f), Palette.Grey)
        .Detail(new CircleShape(new(88f, 92f), 5f), Palette.Grey);

    /// <summary>A beach ball with coloured panels.</summary>
    public static Glyph Ball(Glyph g)
    {
        var center = Motifs.Mid;
        g.Add(new CircleShape(center, 44f), Palette.White);
        var colors = new[] { Palette.Tomato, Palette.Sky, Palette.Mustard };
        for (int i = 0; i < 3; i++)
        {
            // Wedges start at -90, 30 and 150 and are 60 degrees wide, so white gaps of the same
            // width remain between them.
            float start = -90f + i * 120f;
            // Putting the centre before the arc's points closes the polygon into a pie slice;
            // without it the shape would be a thin segment at the rim.
            Vector2[] wedge = [center, .. Geo.Arc(center, 44f, start, start + 60f, 10)];
            g.Detail(new PolygonShape(wedge), colors[i]);
        }

        // Comes after the wedges to cover the point where their tips meet.
        return g
            .Detail(new CircleShape(center, 8f), Palette.White)
            .Detail(new PolylineShape(Geo.Arc(center, 36f, 195f, 235f, 6), 3f), Palette.Lighten(Palette.Mustard, 0.6f));
    }

    /// <summary>A pointed leaf with a vein.</summary>
    public static Glyph Leaf(Glyph g)
    {
        // Turning by -45 degrees raises the right tip to about (95, 33) and lowers the left one to
        // (33, 95), where the stalk begins. The main vein follows the same diagonal, on which x +
        // y = 128, and the side veins branch from it at (58, 70) and (68, 60). A new angle would
        // need new veins.
        var lens = Geo.Rotate(Lens(Motifs.Mid, 44f, 24f), Motifs.Mid, -45f);
        return g
            .Add(new CapsuleShape(new(32f, 96f), new(22f, 106f), 4f), Palette.Darken(Palette.Leaf, 0.2f))
            .Over()
            .Add(new PolygonShape(lens, 2f), Palette.Leaf)
            .Detail(new CapsuleShape(new(36f, 92f), new(88f, 40f), 2.5f), Palette.Darken(Palette.Leaf, 0.3f))
            .Detail(new CapsuleShape(new(58f, 70f), new(58f, 50f), 2f), Palette.Darken(Palette.Leaf, 0.3f))
            .Detail(new CapsuleShape(new(68f, 60f), new(84f, 60f), 2f), Palette.Darken(Palette.Leaf, 0.3f));
    }

    /// <summary>A smiling sun with eight rays.</summary>
    public static Glyph Sun(Glyph g)
    {
        var center = Motifs.Mid;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f;
            // Rays start 38 units out, clear of the face's radius of 28.
            g.Add(new CapsuleShape(Geo.Polar(center, 38f, angle), Geo.Polar(center, 48f, angle), 5f), Palette.Mustard);
        }

        // The mouth's arc from 30 to 150 degrees passes through 90, its lowest point at (64, 75),
        // which makes it a smile.
        return g
            .Add(new CircleShape(center, 28f), Palette.Mustard)
            .Detail(new CircleShape(new(54f, 58f), 3.5f), Palette.Brown)
            .Detail(new CircleShape(new(74f, 58f), 3.5f), Palette.Brown)
            .Detail(new PolylineShape(Geo.Arc(new(64f, 64f), 11f, 30f, 150f, 10), 2.5f), Palette.Brown);
    }

    /// <summary>A crescent moon with two craters and a twinkle.</summary>
    public static Glyph Moon(Glyph g) => g
        .Add(new PolygonShape(Geo.Crescent(new(60f, 66f), 44f, new(84f, 52f), 36f, 28), 1f), Palette.Lemon)
        .Detail(new CircleShape(new(34f, 74f), 5f), Palette.Mustard)
        .Detail(new CircleShape(new(50f, 96f), 4f), Palette.Mustard)
        .Add(new PolygonShape(Geo.Star(new(96f, 90f), 12f, 4f, 4), 1f), Palette.Cream);

    /// <summary>A lens with pointed tips along the x axis: two parabolic arcs.</summary>
    private static Vector2[] Lens(Vector2 center, float halfLength, float halfWidth)
    {
        const int steps = 16;
        var result = new List<Vector2>();
        // Walks the upper edge from left to right, with both tips included, for 17 points.
        for (int i = 0; i <= steps; i++)
        {
            // Maps i to -1 through 1. The 2f makes this a float division; i = 4 gives -0.5.
            float x = -1f + 2f * i / steps;
            // The factor 1 - x * x is 0 at the tips and 1 in the middle. For Leaf's lens, x = -0.5
            // gives 0.75, an offset of (-22, -18).
            result.Add(center + new Vector2(x * halfLength, -halfWidth * (1f - x * x)));
        }

        // Returns along the lower edge from right to left, so the outline does not cross itself.
        // It runs from 15 down to 1 because the tips are already in the list; the total is 32
        // points.
        for (int i = steps - 1; i > 0; i--)
        {
            float x = -1f + 2f * i / steps;
            result.Add(center + new Vector2(x * halfLength, halfWidth * (1f - x * x)));
        }

        return [.. result];
    }
}
