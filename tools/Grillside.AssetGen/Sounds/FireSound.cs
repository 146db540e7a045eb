using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>
/// A burner loop: a soft roar with a gentle flicker, plus scattered crackle pops. The bed is rendered
/// long and folded over its own start; pops wrap around the end, so the loop has no seam.
/// </summary>
internal sealed class FireSound : ISound
{
    private const double LoopSeconds = 3.0;
    private const double OverlapSeconds = 0.4;

    /// <inheritdoc />
    public string FileName => "fire.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        int overlap = Signal.Samples(OverlapSeconds, sampleRate);
        var bed = Signal.FoldLoop(Bed(Signal.Samples(LoopSeconds, sampleRate) + overlap, sampleRate), overlap);
        AddCrackles(bed, sampleRate);
        Signal.Normalize(bed, -3f);
        return bed;
    }

    private static float[] Bed(int length, int sampleRate)
    {
        var output = new float[length];
        var rng = new Rng(303);
        var roar1 = new OnePole(500f, sampleRate);
        var roar2 = new OnePole(350f, sampleRate);
        var hissHigh = new OnePole(2500f, sampleRate);
        var hissLow = new OnePole(7000f, sampleRate);
        var flicker = new OnePole(6f, sampleRate);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / sampleRate;

            // Periods divide the loop length so the swell is identical either side of the seam.
            float swell = 0.8f + 0.12f * MathF.Sin(MathF.Tau * t / 1.5f) + 0.08f * MathF.Sin(MathF.Tau * t / 0.75f + 1f);
            float wobble = 1f + 3f * flicker.Low(rng.Signed());
            float roar = roar2.Low(roar1.Low(rng.Signed())) * 3f;
            float hiss = hissLow.Low(hissHigh.High(rng.Signed())) * 0.1f;
            output[i] = (roar * wobble + hiss) * swell;
        }

        return output;
    }

    private static void AddCrackles(float[] bed, int sampleRate)
    {
        var rng = new Rng(304);
        int count = 48;
        for (int n = 0; n < count; n++)
        {
            int at = (int)(rng.Next() * bed.Length);
            bool pop = rng.Next() < 0.3f;
            float hz = pop ? rng.Range(500f, 900f) : rng.Range(1500f, 4200f);
            float level = rng.Range(0.3f, 1f) * (pop ? 3.5f : 2.5f);
            Signal.MixInto(bed, Crackle(rng, hz, pop ? 0.012f : 0.004f, sampleRate), at, level, wrap: true);
        }
    }

    private static float[] Crackle(Rng rng, float hz, float decaySeconds, int sampleRate)
    {
        var output = new float[Signal.Samples(decaySeconds * 6f, sampleRate)];
        var ring = new Resonator(sampleRate, hz, 2.5f);
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / sampleRate;
            float envelope = MathF.Min(1f, t / 0.0004f) * MathF.Exp(-t / decaySeconds);
            output[i] = ring.Process(rng.Signed()) * envelope * 2.5f;
        }

        return output;
    }
}
