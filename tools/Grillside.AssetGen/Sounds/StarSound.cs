using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>One star of a level's rating landing: a short, bright two-bell chime, an octave and a fifth over the click.</summary>
internal sealed class StarSound : ISound
{
    /// <inheritdoc />
    public string FileName => "star.wav";

    /// <inheritdoc />
    public float[] Render(int sampleRate)
    {
        var output = new float[Signal.Samples(0.6, sampleRate)];
        Signal.MixInto(output, Instruments.Bell.Render(Pitch.Hz(Pitch.Midi("E6")), 0.08f, sampleRate), 0, 0.7f);
        Signal.MixInto(output, Instruments.Bell.Render(Pitch.Hz(Pitch.Midi("B6")), 0.3f, sampleRate), Signal.Samples(0.06, sampleRate), 1f);
        Signal.FadeEdges(output, sampleRate, 0.002, 0.2);
        Signal.Normalize(output, -6f);
        return output;
    }
}
