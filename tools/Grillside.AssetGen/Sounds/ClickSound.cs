using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>A soft UI pop: a sine that drops quickly in pitch with a whisper of air on the front.</summary>
internal sealed class ClickSound : ISound
{
    /// <inheritdoc />
    public string FileName => "click.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var output = new float[Signal.Samples(0.08, sampleRate)];
        var rng = new Rng(101);
        var air = new OnePole(3500f, sampleRate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / sampleRate;
            float hz = 420f + 880f * MathF.Exp(-t / 0.010f);
            phase += Math.Tau * hz / sampleRate;
            float body = (float)Math.Sin(phase) * MathF.Exp(-t / 0.016f);
            float breath = air.Low(rng.Signed()) * MathF.Exp(-t / 0.004f) * 0.5f;
            output[i] = body + breath;
        }

        Signal.FadeEdges(output, sampleRate, 0.0015, 0.015);
        Signal.Normalize(output, -3f);
        return output;
    }
}
