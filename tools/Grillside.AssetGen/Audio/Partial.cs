namespace Grillside.AssetGen.Audio;

/// <summary>One sine component of a voice: frequency ratio, level and exponential decay time.</summary>
internal readonly record struct Partial(float Ratio, float Level, float DecaySeconds);
