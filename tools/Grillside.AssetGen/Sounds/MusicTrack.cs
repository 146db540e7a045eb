/*
 * Turns the score tables into samples, bar by bar. Render sizes the loop from the tempo and the
 * number of chords, then hands one NotePlacer to four helpers that add melody, chords, bass and
 * shaker to the same buffer. Positions are counted in eighths from the start of the tune, and
 * normalising waits until every part is in.
 */
using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>
/// Renders <see cref="MusicScore"/> into an exact-length loop. Every note tail that runs past the
/// end wraps onto the start, so looping is seamless and needs no fade.
/// </summary>
internal sealed class MusicTrack : ISound
{
    /// <inheritdoc />
    public string FileName => "music.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        // A beat lasts 60 / tempo seconds and an eighth is half of that: 30.0 / 120 = 0.25 s. The
        // double literal avoids integer division, which would give 0.
        double eighth = 30.0 / MusicScore.Tempo;
        int bars = MusicScore.Chords.Length;
        var output = new float[Signal.Samples(eighth * MusicScore.EighthsPerBar * bars, sampleRate)];
        var place = new NotePlacer(output, eighth, sampleRate);
        for (int bar = 0; bar < bars; bar++)
        {
            int barStart = bar * MusicScore.EighthsPerBar;
            // The chord count drives the loop, so Melody needs at least as many bars or this index
            // throws.
            AddMelody(place, barStart, MusicScore.Melody[bar]);
            AddChords(place, barStart, MusicScore.Chords[bar]);
            AddBass(place, barStart, Pitch.Midi(MusicScore.Chords[bar][0]));
            AddShaker(place, barStart, bar);
        }

        Signal.Normalize(output, -9f);
        return output;
    }

    private static void AddMelody(NotePlacer place, int barStart, string line)
    {
        int at = barStart;
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            int length = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "r")
            {
                place.Note(Instruments.Mallet, Pitch.Midi(parts[0]), at, length * 0.9f, 0.55f);
            }

            // Rests advance the position too. "G5:2 F5 D5 B4:2 r:2" adds 2 + 1 + 1 + 2 + 2 = 8,
            // one full bar; a different sum isn't rejected here.
            at += length;
        }
    }

    private static void AddChords(NotePlacer place, int barStart, string[] chord)
    {
        foreach (int stab in MusicScore.StabEighths)
        {
            // Starts at 1 because entry 0 is the root, which goes to the bass.
            for (int i = 1; i < chord.Length; i++)
            {
                place.Note(Instruments.Pluck, Pitch.Midi(chord[i]), barStart + stab, 0.55f, 0.16f);
            }
        }
    }

    private static void AddBass(NotePlacer place, int barStart, int root)
    {
        foreach (var (at, length, semitones) in MusicScore.BassPattern)
        {
            place.Note(Instruments.Bass, root + semitones, barStart + at, length * 0.85f, 0.5f);
        }
    }

    // Very quiet noise ticks on every eighth, accented on the off-beats, keep the groove moving.
    private static void AddShaker(NotePlacer place, int barStart, int bar)
    {
        var rng = new Rng((uint)(700 + bar));
        for (int e = 0; e < MusicScore.EighthsPerBar; e++)
        {
            place.Noise(rng, barStart + e, e % 2 == 1 ? 0.05f : 0.025f);
        }
    }
}
