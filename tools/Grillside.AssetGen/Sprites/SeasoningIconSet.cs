/*
 * Yields four 128-pixel seasoning jobs. Salt, pepper and chili share Shaker, which builds the body
 * and then the cap; pepper and chili add details to the glyph it returns. The lemon is built
 * separately from concentric circles and spokes. Details are painted in the order they are added,
 * so that order decides what stays visible.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>Salt, pepper and chili shakers and a lemon slice.</summary>
internal sealed class SeasoningIconSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/icon_salt.png", 128, () => Shaker(Palette.White, Palette.Hex(0xE6E1DA)));
        yield return SpriteJob.Of("sprites/icon_pepper.png", 128, Pepper);
        yield return SpriteJob.Of("sprites/icon_chili.png", 128, Chili);
        yield return SpriteJob.Of("sprites/icon_lemon.png", 128, Lemon);
    }

    // Body first, then the metal cap as its own tier so a seam shows between them.
    private static Glyph Shaker(Color body, Color shade) => new Glyph()
        .Add(new RoundedRectShape(36f, 46f, 56f, 66f, 16f), body)
        .Detail(new RoundedRectShape(74f, 54f, 10f, 48f, 5f), shade)
        .Detail(new RoundedRectShape(44f, 56f, 7f, 24f, 3.5f), Palette.Lighten(body, 0.6f))
        .Over()
        .Add(new RoundedRectShape(40f, 16f, 48f, 36f, 14f), Palette.Grey)
        .Detail(new RoundedRectShape(40f, 40f, 48f, 12f, 3f), Palette.Hex(0xA39B92))
        .Detail(new CircleShape(new(54f, 28f), 2.8f), Palette.Brown)
        .Detail(new CircleShape(new(64f, 25f), 2.8f), Palette.Brown)
        .Detail(new CircleShape(new(74f, 28f), 2.8f), Palette.Brown)
        .Detail(new CapsuleShape(new(47f, 26f), new(49f, 21f), 2.5f), Palette.Lighten(Palette.Grey, 0.6f));

    private static Glyph Pepper()
    {
        var g = Shaker(Palette.Charcoal, Palette.Hex(0x3A3639));
        // The specks are placed by hand between y 66 and 100, below the cap's lower edge at 52 and
        // within the body, which ends at 112.
        foreach (var p in new Vector2[] { new(58f, 72f), new(66f, 84f), new(54f, 94f), new(70f, 66f), new(62f, 100f) })
        {
            g.Detail(new CircleShape(p, 1.8f), Palette.Hex(0x8C868A));
        }

        return g;
    }

    // A cream label carries the chili so the pod reads against the red body.
    private static Glyph Chili()
    {
        // The spine curves from (72, 68) down to about (53, 90). Taper narrows the pod along it
        // from 7 to 1.5, so the thick end is at the top right, where the green stalk begins.
        var spine = Geo.Arc(new(50f, 68f), 22f, 0f, 82f, 14);
        // The label must come before the pod, and the pod before its shine, or the earlier parts
        // would be hidden.
        return Shaker(Palette.Tomato, Palette.Hex(0xC9453B))
            .Detail(new CircleShape(new(64f, 80f), 21f), Palette.Cream)
            .Detail(new PolygonShape(Geo.Taper(spine, 7f, 1.5f), 1f), Palette.Hex(0xD03A2F))
            .Detail(new CapsuleShape(new(66f, 70f), new(70f, 70f), 3f), Palette.Lighten(Palette.Tomato, 0.45f))
            .Detail(new CapsuleShape(new(72f, 66f), new(77f, 60f), 3f), Palette.Leaf);
    }

    private static Glyph Lemon()
    {
        var center = new Vector2(64f, 64f);
        // The radii leave a 7-unit rind (50 to 43) and a 4-unit ring of pith (43 to 39) around the
        // flesh.
        var g = new Glyph()
            .Add(new CircleShape(center, 50f), Palette.Mustard)
            .Detail(new CircleShape(center, 43f), Palette.Cream)
            .Detail(new CircleShape(center, 39f), Palette.Lemon);
        for (int i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees turns the spokes off the axes: 22.5, 67.5 and so on up
            // to 337.5.
            float angle = i * 45f + 22.5f;
            // Spokes stop at 38, just inside the flesh's radius of 39.
            g.Detail(new CapsuleShape(Geo.Polar(center, 6f, angle), Geo.Polar(center, 38f, angle), 2.6f), Palette.Cream);
        }

        // The hub's radius of 6 matches where the spokes start, so it covers their inner ends. The
        // shine at 46.5 runs along the middle of the rind.
        return g
            .Detail(new CircleShape(center, 6f), Palette.Cream)
            .Detail(new PolylineShape(Geo.Arc(center, 46.5f, 200f, 250f, 8), 2f), Palette.Lighten(Palette.Mustard, 0.5f));
    }
}
