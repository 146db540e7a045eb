/*
 * Mixes the bell notes of a fixed table into one buffer, then fades and normalises the sum. The
 * table alone sets the tune; Render only turns note names into pitches and seconds into sample
 * offsets.
 */
using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>A cheerful completion jingle: a rising C major arpeggio on bells landing on a ringing chord.</summary>
internal sealed class CompleteSound : ISound
{
    private static readonly (string Note, float At, float Hold, float Level)[] Notes =
    [
        ("C5", 0.00f, 0.12f, 0.8f),
        ("E5", 0.10f, 0.12f, 0.8f),
        ("G5", 0.20f, 0.12f, 0.85f),
        ("C6", 0.32f, 0.70f, 1.0f),
        ("E5", 0.32f, 0.70f, 0.35f),
        ("G5", 0.32f, 0.70f, 0.35f),
        ("G6", 0.46f, 0.40f, 0.25f),
    ];

    /// <inheritdoc />
    public string FileName => "complete.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        // The last hold ends at 0.46 + 0.40 = 0.86 s, which leaves 0.64 s for the bells to ring
        // out.
        var output = new float[Signal.Samples(1.5, sampleRate)];
        foreach (var (note, at, hold, level) in Notes)
        {
            var tone = Instruments.Bell.Render(Pitch.Hz(Pitch.Midi(note)), hold, sampleRate);
            Signal.MixInto(output, tone, Signal.Samples(at, sampleRate), level);
        }

        Signal.FadeEdges(output, sampleRate, 0.002, 0.25);
        Signal.Normalize(output, -3f);
        return output;
    }
}
