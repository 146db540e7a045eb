/*
 * Places three crunches and two hums one after another in a single buffer, then fades and
 * normalises the result. Crunch shapes filtered noise with random grain levels, while Hum sums
 * harmonics of a gliding pitch and filters them.
 */
using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>Someone enjoying a bite: three muffled crunches, then a hummed, rising "mm-mm".</summary>
internal sealed class MealSound : ISound
{
    /// <inheritdoc />
    public string FileName => "meal.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var output = new float[Signal.Samples(1.05, sampleRate)];
        // One generator is passed through all three crunches, so each continues the random
        // sequence and gets different grains.
        var rng = new Rng(606);
        float[] crunchTimes = [0.02f, 0.16f, 0.30f];
        for (int i = 0; i < crunchTimes.Length; i++)
        {
            // Levels step down 0.55, 0.45, 0.35. Starts are 0.14 s apart and a crunch lasts 0.12
            // s, so they don't overlap.
            Signal.MixInto(output, Crunch(rng, sampleRate), Signal.Samples(crunchTimes[i], sampleRate), 0.55f - 0.1f * i);
        }

        Signal.MixInto(output, Hum(196f, 208f, 0.24f, sampleRate), Signal.Samples(0.44, sampleRate), 0.8f);
        Signal.MixInto(output, Hum(262f, 240f, 0.28f, sampleRate), Signal.Samples(0.72, sampleRate), 1f);
        Signal.FadeEdges(output, sampleRate, 0.002, 0.05);
        Signal.Normalize(output, -3f);
        return output;
    }

    // Muffled (closed mouth), so low-passed grains rather than a bright snap.
    private static float[] Crunch(Rng rng, int sampleRate)
    {
        var output = new float[Signal.Samples(0.12, sampleRate)];
        var low = new OnePole(1800f, sampleRate);
        var low2 = new OnePole(2400f, sampleRate);
        var high = new OnePole(250f, sampleRate);
        int grain = Signal.Samples(0.004, sampleRate);
        float grainLevel = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % grain == 0)
            {
                // About 60% of grains are loud, at 0.4 to 1; the rest drop to 0.15, which makes
                // the texture uneven.
                grainLevel = rng.Next() < 0.6f ? rng.Range(0.4f, 1f) : 0.15f;
            }

            float t = (float)i / sampleRate;
            float envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.03f);
            output[i] = high.High(low2.Low(low.Low(rng.Signed()))) * grainLevel * envelope * 4f;
        }

        Signal.FadeEdges(output, sampleRate, 0.0, 0.03);
        return output;
    }

    // A buzzy source through a low "m" formant, with a slight vibrato and a gentle swell.
    private static float[] Hum(float fromHz, float toHz, float seconds, int sampleRate)
    {
        var output = new float[Signal.Samples(seconds, sampleRate)];
        var nasal = new Resonator(sampleRate, 280f, 1.6f);
        var soften = new OnePole(700f, sampleRate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            // Here t is the fraction of the hum completed, not seconds, so the glide spans the
            // full length whatever the duration.
            float t = (float)i / output.Length;
            float hz = (fromHz + (toHz - fromHz) * t) * (1f + 0.012f * MathF.Sin(MathF.Tau * 5.5f * i / sampleRate));
            phase += Math.Tau * hz / sampleRate;
            float source = 0f;
            for (int k = 1; k <= 8; k++)
            {
                // Harmonic k is weighted by 1/k²: 1, 0.25, 0.11, down to 1/64 for the eighth.
                source += (float)Math.Sin(phase * k) / (k * k);
            }

            // The sine reaches π at t = 1/1.15, about 0.87, so the hum closes to silence before
            // its buffer ends and needs no edge fade.
            float envelope = MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f)) * (0.85f + 0.15f * t);
            output[i] = (soften.Low(source) * 0.8f + nasal.Process(source) * 0.9f) * MathF.Max(0f, envelope);
        }

        return output;
    }
}
