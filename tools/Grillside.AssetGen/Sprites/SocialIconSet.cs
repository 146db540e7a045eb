/*
 * Yields four 128-pixel jobs. Like and rate place a shared heart or star, while share and no-ads
 * have builders here that layer their parts from back to front.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Share, like, rate and no-ads glyphs.</summary>
internal sealed class SocialIconSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/icon_share.png", 128, Share);
        yield return SpriteJob.Of("sprites/icon_like.png", 128, () => Motifs.Heart(new Glyph(), new(64f, 66f), 100f, Palette.Tomato));
        yield return SpriteJob.Of("sprites/icon_rate.png", 128, () => Motifs.Star(new Glyph(), new(64f, 68f), 54f, Palette.Mustard));
        yield return SpriteJob.Of("sprites/icon_noads.png", 128, NoAds);
    }

    private static Glyph Share()
    {
        Vector2 hub = new(38f, 64f);
        Vector2 top = new(90f, 34f);
        Vector2 bottom = new(90f, 94f);
        // The links go in first so that the discs cover their ends. Hub and outer nodes are about
        // 60 apart, which leaves some 28 units of link visible between discs of radius 16.
        var g = new Glyph()
            .Add(new CapsuleShape(hub, top, 5f), Palette.Leaf)
            .Add(new CapsuleShape(hub, bottom, 5f), Palette.Leaf);
        foreach (var node in new[] { hub, top, bottom })
        {
            g.Add(new CircleShape(node, 16f), Palette.Leaf)
             .Detail(new CircleShape(node + new Vector2(-5f, -5f), 4f), Palette.Lighten(Palette.Leaf, 0.5f));
        }

        return g;
    }

    // An ad banner (a tag and a line, kept clear of the slash) struck through by a "no" sign.
    private static Glyph NoAds()
    {
        var center = Motifs.Mid;
        // The slash runs from about (30, 30) to (98, 98), since 225 and 45 degrees are opposite
        // points on the ring. The tag therefore sits at the upper right and the line at the lower
        // left. Over lifts the sign above the banner.
        return new Glyph()
            .Add(new RoundedRectShape(28f, 40f, 72f, 48f, 10f), Palette.Sky)
            .Detail(new RoundedRectShape(72f, 47f, 20f, 12f, 4f), Palette.Cream)
            .Detail(new CapsuleShape(new(38f, 78f), new(54f, 78f), 3.5f), Palette.Cream)
            .Over()
            .Add(new PolylineShape(Geo.Arc(center, 48f, 0f, 360f, 48), 5.5f), Palette.Tomato)
            .Add(new CapsuleShape(Geo.Polar(center, 48f, 225f), Geo.Polar(center, 48f, 45f), 5.5f), Palette.Tomato);
    }
}
