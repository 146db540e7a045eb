using System.Globalization;
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>
/// The game's own icon, a skewer of meat and vegetables over glowing coals on a warm tile, in the
/// sizes the window and the Linux icon theme ask for: icons/grillside_16.png ... icons/grillside_256.png.
/// </summary>
internal sealed class AppIconSet : ISpriteSet
{
    /// <summary>Side lengths in pixels, one PNG each.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The grid the icon is designed on; other sizes scale it.</summary>
    private const float Grid = 128f;

    private static readonly Vector2 StickStart = new(20f, 94f), StickEnd = new(110f, 30f);

    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs() => Sizes.Select(size => new SpriteJob(
        string.Create(CultureInfo.InvariantCulture, $"icons/grillside_{size}.png"), size, size, canvas => Draw(canvas, size)));

    private static void Draw(Canvas canvas, int size)
    {
        using (canvas.Zoom(size / Grid, Vector2.Zero))
        {
            // Small sizes keep outlines visible by drawing them a little heavier than the grid says.
            float weight = size <= 32 ? 1.5f : 1f;
            Tile().Render(canvas);
            Coals(new Glyph(Outline.Thin * weight)).Render(canvas);
            Skewer(new Glyph(Outline.Thin * weight)).Render(canvas);
        }
    }

    private static Glyph Tile() => new Glyph(Outline.Thin)
        .Add(new RoundedRectShape(4f, 4f, 120f, 120f, 28f), Palette.Orange)
        .Detail(new RoundedRectShape(4f, 70f, 120f, 54f, 28f), Palette.Mix(Palette.Orange, Palette.Tomato, 0.55f))
        .Detail(new RoundedRectShape(4f, 4f, 120f, 90f, 28f), Palette.Orange)
        .Detail(new RoundedRectShape(18f, 10f, 92f, 9f, 4.5f), Palette.Lighten(Palette.Orange, 0.35f));

    // A grate with three flame tongues licking up from it.
    private static Glyph Coals(Glyph g)
    {
        foreach (float x in new[] { 36f, 64f, 92f })
        {
            g.Add(new PolygonShape(Flame(x, 102f, 11f, 30f), 3f), Palette.Mustard)
             .Detail(new PolygonShape(Flame(x + 1f, 102f, 6f, 16f), 2f), Palette.Lemon);
        }

        return g
            .Over()
            .Add(new RoundedRectShape(16f, 100f, 96f, 12f, 6f), Palette.Charcoal)
            .Detail(new CapsuleShape(new(24f, 104f), new(60f, 104f), 1.6f), Palette.Lighten(Palette.Charcoal, 0.35f));
    }

    /// <summary>A flame tongue standing on (x, baseY), leaning a little right at its tip.</summary>
    private static Vector2[] Flame(float x, float baseY, float halfWidth, float height) =>
    [
        new(x - halfWidth, baseY),
        new(x - halfWidth * 0.8f, baseY - height * 0.45f),
        new(x - halfWidth * 0.1f, baseY - height * 0.8f),
        new(x + halfWidth * 0.35f, baseY - height),
        new(x + halfWidth * 0.7f, baseY - height * 0.55f),
        new(x + halfWidth, baseY),
    ];

    // The stick first, then the pieces along it as one tier so they share an outline.
    private static Glyph Skewer(Glyph g)
    {
        g.Add(new CapsuleShape(StickStart, StickEnd, 3.2f), Palette.Tan).Over();
        var along = Vector2.Normalize(StickEnd - StickStart);
        float angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        var meat = Palette.Cocoa;
        g.Add(new PolygonShape(Geo.Box(At(0.22f), 22f, 24f, angle), 4f), meat)
         .Add(new CircleShape(At(0.40f), 13f), Palette.Tomato)
         .Add(new PolygonShape(Geo.Box(At(0.58f), 22f, 24f, angle), 4f), meat)
         .Add(new PolygonShape(Geo.Box(At(0.76f), 14f, 24f, angle), 3f), Palette.Leaf)
         .Detail(new CircleShape(At(0.40f) + new Vector2(-4f, -4f), 3.5f), Palette.Lighten(Palette.Tomato, 0.5f))
         .Detail(new CapsuleShape(At(0.19f) + new Vector2(-2f, -6f), At(0.25f) + new Vector2(-2f, -6f), 2f), Palette.Lighten(meat, 0.35f))
         .Detail(new CapsuleShape(At(0.55f) + new Vector2(-2f, -6f), At(0.61f) + new Vector2(-2f, -6f), 2f), Palette.Lighten(meat, 0.35f));
        // Grill marks across the meat.
        foreach (float t in new[] { 0.22f, 0.58f })
        {
            var c = At(t);
            var across = new Vector2(-along.Y, along.X);
            g.Detail(new CapsuleShape(c - across * 7f - along * 4f, c + across * 7f - along * 4f, 1.4f), Palette.Darken(meat, 0.5f))
             .Detail(new CapsuleShape(c - across * 7f + along * 4f, c + across * 7f + along * 4f, 1.4f), Palette.Darken(meat, 0.5f));
        }

        return g;
    }

    private static Vector2 At(float t) => Vector2.Lerp(StickStart, StickEnd, t);
}
