/*
 * Layers two noise-and-sine parts into a quarter-second hit. Render starts the crunch at zero and
 * the thunk slightly later, so their tails overlap, then fades and normalises the mix. Each part
 * builds its own generator and filters, so changing one leaves the other's samples alone.
 */
using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>A knife through a vegetable onto a board: a crisp crunch, then a woody thunk.</summary>
internal sealed class CutSound : ISound
{
    private const float ThunkAt = 0.035f;

    /// <inheritdoc />
    public string FileName => "cut.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        // Must hold the later part in full: 0.035 + 0.2 = 0.235 s, just under 0.25.
        var output = new float[Signal.Samples(0.25, sampleRate)];
        Signal.MixInto(output, Crunch(sampleRate), 0, 0.7f);
        Signal.MixInto(output, Thunk(sampleRate), Signal.Samples(ThunkAt, sampleRate), 1f);
        Signal.FadeEdges(output, sampleRate, 0.001, 0.03);
        Signal.Normalize(output, -3f);
        return output;
    }

    // Band-passed noise chopped into tiny grains reads as fibres snapping.
    private static float[] Crunch(int sampleRate)
    {
        var output = new float[Signal.Samples(0.12, sampleRate)];
        var rng = new Rng(202);
        var band = new Resonator(sampleRate, 3800f, 0.8f);
        var tame = new OnePole(7000f, sampleRate);
        int grain = Signal.Samples(0.0025, sampleRate);
        float grainLevel = 1f;
        for (int i = 0; i < output.Length; i++)
        {
            // A new random level is drawn at the start of every grain, including sample 0, so the
            // initial 1 is overwritten before use. At 48,000 Hz a 0.0025 s grain is 120 samples.
            if (i % grain == 0)
            {
                grainLevel = rng.Range(0.35f, 1f);
            }

            float t = (float)i / sampleRate;
            float envelope = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.028f);
            output[i] = tame.Low(band.Process(rng.Signed())) * envelope * grainLevel * 2.2f;
        }

        Signal.FadeEdges(output, sampleRate, 0.0, 0.03);
        return output;
    }

    // A falling sine knock plus the board ringing briefly.
    private static float[] Thunk(int sampleRate)
    {
        var output = new float[Signal.Samples(0.2, sampleRate)];
        var rng = new Rng(203);
        var board = new Resonator(sampleRate, 240f, 5f);
        var soft = new OnePole(900f, sampleRate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / sampleRate;
            // The pitch falls from 205 Hz towards 85 Hz, passing about 129 Hz at 0.018 s. Adding
            // up phase per sample keeps the wave continuous while the frequency changes.
            float hz = 85f + 120f * MathF.Exp(-t / 0.018f);
            phase += Math.Tau * hz / sampleRate;
            float knock = (float)Math.Sin(phase) * MathF.Exp(-t / 0.045f);
            float hit = soft.Low(rng.Signed()) * MathF.Exp(-t / 0.008f);
            // The resonator is fed the decaying noise burst, so it can ring on after the burst has
            // faded.
            float ring = board.Process(hit) * 3f;
            output[i] = (knock + hit * 0.8f + ring) * MathF.Min(1f, t / 0.0015f);
        }

        Signal.FadeEdges(output, sampleRate, 0.0, 0.04);
        return output;
    }
}
