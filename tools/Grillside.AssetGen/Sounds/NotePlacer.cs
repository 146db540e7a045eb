using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>Drops rendered notes into a looping buffer at eighth-note positions, wrapping tails.</summary>
internal sealed class NotePlacer(float[] loop, double eighthSeconds, int sampleRate)
{
    /// <summary>Places a pitched note.</summary>
    public void Note(Voice voice, int midi, int eighth, float lengthEighths, float level)
    {
        var tone = voice.Render(Pitch.Hz(midi), (float)(lengthEighths * eighthSeconds), sampleRate);
        Signal.MixInto(loop, tone, Start(eighth), level, wrap: true);
    }

    /// <summary>Places a short high-passed noise tick.</summary>
    public void Noise(Rng rng, int eighth, float level)
    {
        var tick = new float[Signal.Samples(0.04, sampleRate)];
        var high = new OnePole(5000f, sampleRate);
        for (int i = 0; i < tick.Length; i++)
        {
            float t = (float)i / sampleRate;
            tick[i] = high.High(rng.Signed()) * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.012f);
        }

        Signal.MixInto(loop, tick, Start(eighth), level, wrap: true);
    }

    private int Start(int eighth) => (int)Math.Round(eighth * eighthSeconds * sampleRate);
}
