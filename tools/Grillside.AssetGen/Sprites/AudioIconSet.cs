/*
 * Yields four 128-pixel jobs whose glyphs are assembled from the shared speaker and note motifs
 * when a job is drawn. The off versions pass the finished motif to OffBadge, which puts the cross
 * on a new tier above it.
 */
using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Sound and music glyphs in their on and off states.</summary>
internal sealed class AudioIconSet : ISpriteSet
{
    /// <summary>
    /// Places both the speaker and the centre of its sound waves, so they move together.
    /// </summary>
    private const float MouthX = 62f;

    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Of("sprites/icon_sound_on.png", 128, SoundOn);
        yield return SpriteJob.Of("sprites/icon_sound_off.png", 128, () =>
            Motifs.OffBadge(Motifs.Speaker(new Glyph(), MouthX, Palette.Sky), new(92f, 64f)));
        yield return SpriteJob.Of("sprites/icon_music_on.png", 128, () => Motifs.Note(new Glyph(), Palette.Mustard));
        yield return SpriteJob.Of("sprites/icon_music_off.png", 128, () =>
            Motifs.OffBadge(Motifs.Note(new Glyph(), Palette.Mustard, 0.82f, new(-8f, -6f)), new(96f, 96f)));
    }

    private static Glyph SoundOn()
    {
        var g = Motifs.Speaker(new Glyph(), MouthX, Palette.Sky);
        var mouth = new Vector2(MouthX, 64f);
        // The arcs span 48 degrees either side of straight right, reaching x 82 and x 100.
        return g
            .Add(new PolylineShape(Geo.Arc(mouth, 20f, -48f, 48f, 12), 5f), Palette.Sky)
            .Add(new PolylineShape(Geo.Arc(mouth, 38f, -48f, 48f, 18), 5f), Palette.Sky);
    }
}
