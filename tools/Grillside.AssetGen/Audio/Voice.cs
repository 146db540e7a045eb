/*
 * Builds a note by summing sine partials into one buffer and then shaping the whole with an attack
 * and release envelope. Render sizes the buffer as hold plus release.
 */
namespace Grillside.AssetGen.Audio;

/// <summary>
/// An additive instrument: a few decaying sine partials, a short attack so nothing clicks,
/// and a release once the note is let go.
/// </summary>
internal sealed class Voice(Partial[] partials, float attackSeconds, float releaseSeconds)
{
    /// <summary>Renders a note held for <paramref name="holdSeconds"/>, tail included.</summary>
    public float[] Render(float frequency, float holdSeconds, int sampleRate)
    {
        int hold = Signal.Samples(holdSeconds, sampleRate);
        int release = Signal.Samples(releaseSeconds, sampleRate);
        var output = new float[hold + release];
        foreach (var partial in partials)
        {
            AddPartial(output, partial, frequency, sampleRate);
        }

        ShapeEnvelope(output, hold, release, sampleRate);
        return output;
    }

    private static void AddPartial(float[] output, Partial partial, float frequency, int sampleRate)
    {
        float f = frequency * partial.Ratio;
        // Partials close to or above half the sample rate are dropped, since they would alias to
        // false pitches.
        if (f >= sampleRate * 0.45f)
        {
            return;
        }

        double step = Math.Tau * f / sampleRate;
        // Per-sample factor that brings the level to 1/e, about 0.37, after DecaySeconds.
        float decay = MathF.Exp(-1f / (partial.DecaySeconds * sampleRate));
        float level = partial.Level;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += (float)Math.Sin(step * i) * level;
            level *= decay;
        }
    }

    private void ShapeEnvelope(float[] output, int hold, int release, int sampleRate)
    {
        // At least one sample, so the division below is never by zero.
        int attack = Math.Max(1, Signal.Samples(attackSeconds, sampleRate));
        for (int i = 0; i < output.Length; i++)
        {
            float gain = i < attack ? (float)i / attack : 1f;
            // The release cosine falls from 1 towards 0 and multiplies the attack gain, so a note
            // released mid-attack does not jump.
            if (i >= hold)
            {
                float t = (float)(i - hold) / Math.Max(1, release);
                gain *= 0.5f + 0.5f * MathF.Cos(MathF.PI * Math.Min(1f, t));
            }

            output[i] *= gain;
        }
    }
}
