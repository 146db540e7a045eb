using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>
/// Liquid poured into a glass: a stream of filtered noise through a resonance that rises as the
/// air column shortens, sprinkled with small chirping bubbles that rise with it.
/// </summary>
internal sealed class PourSound : ISound
{
    private const double Seconds = 4.0;

    /// <inheritdoc />
    public string FileName => "pour.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var output = Stream(Signal.Samples(Seconds, sampleRate), sampleRate);
        AddBubbles(output, sampleRate);
        Signal.FadeEdges(output, sampleRate, 0.06, 0.35);
        Signal.Normalize(output, -3f);
        return output;
    }

    /// <summary>The glass's resonance at a fill fraction from 0 to 1.</summary>
    private static float Resonance(float fill) => 380f * MathF.Pow(2f, 2.1f * fill);

    private static float[] Stream(int length, int sampleRate)
    {
        var output = new float[length];
        var rng = new Rng(404);
        var column = new Resonator(sampleRate, Resonance(0f), 7f);
        var splash = new OnePole(1200f, sampleRate);
        var splash2 = new OnePole(2000f, sampleRate);
        var rumble = new OnePole(250f, sampleRate);
        var turbulence = new OnePole(9f, sampleRate);
        for (int i = 0; i < length; i++)
        {
            float fill = (float)i / length;
            if (i % 32 == 0)
            {
                column.Tune(Resonance(fill));
            }

            float noise = rng.Signed();
            float flow = 1f + 4f * turbulence.Low(rng.Signed());
            float body = column.Process(noise) * 1.3f + splash2.Low(splash.Low(noise)) * 0.35f + rumble.Low(noise) * 0.6f;
            output[i] = body * flow;
        }

        return output;
    }

    private static void AddBubbles(float[] output, int sampleRate)
    {
        var rng = new Rng(405);
        int count = (int)(Seconds * 40);
        for (int n = 0; n < count; n++)
        {
            int at = (int)(rng.Next() * output.Length);
            float fill = (float)at / output.Length;
            float hz = Resonance(fill) * rng.Range(1.1f, 2.4f);
            Signal.MixInto(output, Bubble(hz, rng.Range(0.006f, 0.014f), sampleRate), at, rng.Range(0.12f, 0.4f));
        }
    }

    // A bubble rings at its size and chirps upward as it nears the surface.
    private static float[] Bubble(float hz, float decaySeconds, int sampleRate)
    {
        var output = new float[Signal.Samples(decaySeconds * 5f, sampleRate)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / sampleRate;
            phase += Math.Tau * hz * (1f + 6f * t) / sampleRate;
            float envelope = MathF.Min(1f, t / 0.0015f) * MathF.Exp(-t / decaySeconds);
            output[i] = (float)Math.Sin(phase) * envelope;
        }

        return output;
    }
}
