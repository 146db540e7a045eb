/*
 * Yields the jobs for order pictures, the rating star and the bubble's tail. Ingredients each have
 * their own builder, the drinks share Bottle and differ by two colours, and the star comes from
 * the shared motifs. Builders run when a job is drawn and return a fresh glyph, with parts listed
 * from back to front and Over starting a new tier. Pictures use a 128-unit grid, except the tail,
 * which has a 64-unit one.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;
using Raylib_cs;

namespace Grillside.AssetGen.Sprites;

/// <summary>
/// What a customer's order and a level's rating show: the six box ingredients and the three drinks as
/// small pictures, a gold star, and the little tail of the speech bubble.
/// </summary>
internal sealed class OrderIconSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/order_tomato.png", 128, Tomato);
        yield return SpriteJob.Of("sprites/order_onion.png", 128, Onion);
        yield return SpriteJob.Of("sprites/order_mushroom.png", 128, Mushroom);
        yield return SpriteJob.Of("sprites/order_cucumber.png", 128, Cucumber);
        yield return SpriteJob.Of("sprites/order_potato.png", 128, Potato);
        yield return SpriteJob.Of("sprites/order_meat.png", 128, Meat);
        // The drink colour comes first and the label colour second; both are of type Color, so
        // swapping them would still compile.
        yield return SpriteJob.Of("sprites/order_cola.png", 128, () => Bottle(Palette.Hex(0x5B2E1F), Palette.Tomato));
        yield return SpriteJob.Of("sprites/order_orange.png", 128, () => Bottle(Palette.Orange, Palette.Leaf));
        yield return SpriteJob.Of("sprites/order_lemonade.png", 128, () => Bottle(Palette.Lemon, Palette.Sky));
        yield return SpriteJob.Of("sprites/star.png", 128, () => Motifs.Star(new Glyph(), Motifs.Mid, 54f, Palette.Mustard));
        // The job's size must stay in step with the coordinates in Tail, which are pixels of a
        // 64-pixel canvas and reach x 54 and y 60.
        yield return SpriteJob.Of("sprites/bubble_tail.png", 64, Tail);
    }

    /// <summary>
    /// The leaf star is centred at y 30, near the fruit's top edge at 28 (70 - 42), and has its own
    /// tier so that it stands out from the red.
    /// </summary>
    private static Glyph Tomato() => new Glyph()
        .Add(new CircleShape(new(64f, 70f), 42f), Palette.Tomato)
        .Detail(new CapsuleShape(new(42f, 56f), new(50f, 46f), 6f), Palette.Lighten(Palette.Tomato, 0.5f))
        .Over()
        .Add(new PolygonShape(Geo.Star(new(64f, 30f), 20f, 8f), 2f), Palette.Leaf);

    private static Glyph Onion()
    {
        var purple = Palette.Hex(0xC77DD1);
        // Spans x 24 to 104 and y 38 to 110, so the sprout's base at y 44 lies inside the bulb and
        // is covered by it.
        var bulb = Geo.ClosedEllipse(new(64f, 74f), 40f, 36f);
        // The two skin lines mirror each other about 270 degrees, straight up: 215 to 245 on the
        // left and 295 to 325 on the right. Change both ranges together to keep the onion
        // symmetrical.
        return new Glyph()
            .Add(new PolygonShape([new(56f, 44f), new(64f, 14f), new(72f, 44f)], 3f), purple)
            .Add(new PolygonShape(bulb), purple)
            .Detail(new PolylineShape(Geo.Arc(new(64f, 92f), 40f, 215f, 245f, 8), 3f), Palette.Darken(purple, 0.25f))
            .Detail(new PolylineShape(Geo.Arc(new(64f, 92f), 40f, 295f, 325f, 8), 3f), Palette.Darken(purple, 0.25f))
            .Detail(new CapsuleShape(new(44f, 70f), new(48f, 60f), 5f), Palette.Lighten(purple, 0.5f));
    }

    private static Glyph Mushroom()
    {
        // The spots are lightened from this colour, so they follow it when it changes.
        var cap = Palette.Hex(0xB0764C);
        // The stem starts at y 60 and the cap's flat underside is at y 70, so the stem's top 10
        // units are tucked behind the cap. Over keeps the seam between them.
        return new Glyph()
            .Add(new RoundedRectShape(50f, 60f, 28f, 48f, 10f), Palette.Cream)
            .Over()
            .Add(new PolygonShape(Geo.Arc(new(64f, 70f), 48f, 180f, 360f, 24), 6f), cap)
            .Detail(new CircleShape(new(46f, 50f), 6f), Palette.Lighten(cap, 0.45f))
            .Detail(new CircleShape(new(74f, 40f), 5f), Palette.Lighten(cap, 0.45f));
    }

    private static Glyph Cucumber()
    {
        var skin = Palette.Hex(0x4FA34A);
        // The pale cut face shares the centre (96, 38) and the size 20 with the body's upper end.
        // Move or resize both together, or the face will no longer fit the end.
        return new Glyph()
            .Add(new CapsuleShape(new(26f, 92f), new(96f, 38f), 20f), skin)
            .Detail(new CapsuleShape(new(36f, 80f), new(84f, 42f), 4f), Palette.Lighten(skin, 0.4f))
            .Over()
            .Add(new CircleShape(new(96f, 38f), 20f), Palette.Hex(0xC9E7A7))
            .Detail(new CircleShape(new(96f, 38f), 8f), Palette.Hex(0xE7F4CF));
    }

    private static Glyph Potato()
    {
        var skin = Palette.Hex(0xD9B071);
        // The ellipse turns about its own centre, so it tilts in place with its right end raised.
        // The eyes and the shine are not rotated with it; changing the angle means checking their
        // positions by hand.
        return new Glyph()
            .Add(new PolygonShape(Geo.Rotate(Geo.ClosedEllipse(new(64f, 66f), 46f, 32f), new(64f, 66f), -18f)), skin)
            .Detail(new CircleShape(new(48f, 66f), 3.5f), Palette.Darken(skin, 0.35f))
            .Detail(new CircleShape(new(70f, 56f), 3.5f), Palette.Darken(skin, 0.35f))
            .Detail(new CircleShape(new(82f, 76f), 3.5f), Palette.Darken(skin, 0.35f))
            .Detail(new CapsuleShape(new(40f, 54f), new(52f, 46f), 4f), Palette.Lighten(skin, 0.45f));
    }

    private static Glyph Meat()
    {
        var red = Palette.Hex(0xB8453A);
        // Both streaks run from x 32 to 96, 12 units in from each side of the slab. The cream
        // piece follows Over, so it sits on a tier above the meat.
        return new Glyph()
            .Add(new RoundedRectShape(20f, 36f, 88f, 56f, 20f), red)
            .Detail(new PolylineShape(Geo.Wave(new(32f, 58f), new(96f, 58f), 4f, 3), 4f), Palette.Lighten(red, 0.55f))
            .Detail(new PolylineShape(Geo.Wave(new(32f, 74f), new(96f, 74f), 4f, 3), 4f), Palette.Lighten(red, 0.55f))
            .Over()
            .Add(new CapsuleShape(new(86f, 98f), new(108f, 112f), 6f), Palette.Cream);
    }

    // A bottle with a coloured drink and a band of label, its cap in the label colour.
    private static Glyph Bottle(Color drink, Color label) => new Glyph()
        .Add(new RoundedRectShape(56f, 8f, 16f, 14f, 4f), label)
        .Over()
        .Add(new PolygonShape([new(58f, 20f), new(70f, 20f), new(86f, 52f), new(86f, 116f), new(42f, 116f), new(42f, 52f)], 8f), drink)
        .Detail(new RoundedRectShape(42f, 66f, 44f, 26f, 0f), label)
        .Detail(new CapsuleShape(new(50f, 56f), new(50f, 104f), 3.5f), Palette.Lighten(drink, 0.45f));

    // Points down-left from the bubble's edge: a cream wedge with the panel's brown rim on its two outer sides.
    private static Glyph Tail() => new Glyph(2f)
        .Add(new PolygonShape([new(10f, 0f), new(54f, 0f), new(8f, 60f)], 2f), Palette.Cream);
}
