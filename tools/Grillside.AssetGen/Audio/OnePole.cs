namespace Grillside.AssetGen.Audio;

/// <summary>One-pole low-pass; its complement gives a gentle high-pass.</summary>
internal sealed class OnePole(float cutoffHz, int sampleRate)
{
    private float coefficient = Coefficient(cutoffHz, sampleRate);
    private float state;

    /// <summary>Moves the cutoff, for sweeps.</summary>
    public void SetCutoff(float hz) => coefficient = Coefficient(hz, sampleRate);

    /// <summary>Low-passed sample.</summary>
    public float Low(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    /// <summary>High-passed sample (input minus its low-passed self).</summary>
    public float High(float x) => x - Low(x);

    private static float Coefficient(float hz, int rate) => 1f - MathF.Exp(-MathF.Tau * hz / rate);
}
