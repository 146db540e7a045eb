using Grillside.AssetGen.Audio;

namespace Grillside.AssetGen.Sounds;

/// <summary>The few additive voices the jingle and the music share.</summary>
internal static class Instruments
{
    /// <summary>A glockenspiel-like bell: bright, slightly inharmonic upper partials that die fast.</summary>
    public static readonly Voice Bell = new(
    [
        new(1f, 1f, 0.55f), new(2f, 0.32f, 0.3f), new(3.01f, 0.14f, 0.16f),
        new(4.18f, 0.08f, 0.09f), new(5.43f, 0.04f, 0.05f),
    ], 0.003f, 0.25f);

    /// <summary>A soft marimba-ish pluck for the melody.</summary>
    public static readonly Voice Mallet = new(
    [
        new(1f, 1f, 0.35f), new(2f, 0.18f, 0.18f), new(3.98f, 0.22f, 0.05f),
    ], 0.004f, 0.12f);

    /// <summary>A short, round pluck for the chord stabs.</summary>
    public static readonly Voice Pluck = new(
    [
        new(1f, 1f, 0.22f), new(2f, 0.45f, 0.12f), new(3f, 0.22f, 0.08f), new(4f, 0.1f, 0.05f),
    ], 0.005f, 0.08f);

    /// <summary>A warm bass: mostly fundamental with a little second and third for small speakers.</summary>
    public static readonly Voice Bass = new(
    [
        new(1f, 1f, 0.6f), new(2f, 0.3f, 0.35f), new(3f, 0.1f, 0.2f),
    ], 0.01f, 0.06f);
}
