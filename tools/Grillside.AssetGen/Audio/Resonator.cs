/*
 * Filters a signal one sample at a time around a movable centre frequency. Process reads the
 * coefficients that Tune sets and keeps two past inputs and outputs, so each stream needs its own
 * instance.
 */
namespace Grillside.AssetGen.Audio;

/// <summary>A constant-gain band-pass biquad (RBJ cookbook) whose centre can be swept.</summary>
internal sealed class Resonator(int sampleRate, float centerHz, float q)
{
    private float b0;
    private float b2;
    private float a1;
    private float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;
    private bool tuned;

    /// <summary>Retunes the centre frequency.</summary>
    public void Tune(float hz)
    {
        centerHz = hz;
        // The upper clamp stays below half the sample rate: 9922.5 Hz at 22050.
        float w = MathF.Tau * Math.Clamp(hz, 20f, sampleRate * 0.45f) / sampleRate;
        float alpha = MathF.Sin(w) / (2f * q);
        float a0 = 1f + alpha;
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2f * MathF.Cos(w) / a0;
        a2 = (1f - alpha) / a0;
        tuned = true;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        // Tunes lazily, on the first sample.
        if (!tuned)
        {
            Tune(centerHz);
        }

        float y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
