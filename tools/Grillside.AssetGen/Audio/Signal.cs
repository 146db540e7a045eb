namespace Grillside.AssetGen.Audio;

/// <summary>Whole-buffer operations: mixing, fades, loop seams and level.</summary>
internal static class Signal
{
    /// <summary>Converts seconds to a sample count.</summary>
    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at an offset, wrapping past the end when asked.</summary>
    public static void MixInto(float[] target, float[] source, int offset, float gain = 1f, bool wrap = false)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int at = offset + i;
            if (wrap)
            {
                at = ((at % target.Length) + target.Length) % target.Length;
            }
            else if (at < 0 || at >= target.Length)
            {
                continue;
            }

            target[at] += source[i] * gain;
        }
    }

    /// <summary>Short raised-cosine fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] buffer, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min(buffer.Length, Samples(fadeInSeconds, sampleRate));
        int fadeOut = Math.Min(buffer.Length, Samples(fadeOutSeconds, sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            buffer[i] *= Ease((float)i / fadeIn);
        }

        for (int i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= Ease((float)i / fadeOut);
        }
    }

    /// <summary>
    /// Folds the last <paramref name="overlap"/> samples over the start with an equal-power crossfade and
    /// drops them, so the shortened buffer loops without a seam.
    /// </summary>
    public static float[] FoldLoop(float[] buffer, int overlap)
    {
        int length = buffer.Length - overlap;
        var result = buffer[..length];
        for (int i = 0; i < overlap; i++)
        {
            float t = (float)i / overlap;
            float fadeIn = MathF.Sin(t * MathF.PI / 2f);
            float fadeOut = MathF.Cos(t * MathF.PI / 2f);
            result[i] = buffer[i] * fadeIn + buffer[length + i] * fadeOut;
        }

        return result;
    }

    /// <summary>Removes any DC offset, then scales so the largest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static void Normalize(float[] buffer, float peakDb)
    {
        float mean = buffer.Average();
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(buffer[i]));
        }

        if (peak <= 0f)
        {
            return;
        }

        float gain = MathF.Pow(10f, peakDb / 20f) / peak;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    private static float Ease(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
}
