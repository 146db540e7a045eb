namespace Grillside.Engine.Audio;

/// <summary>A sound shipped with the game: name, asset path (a WAV file) and length in seconds.</summary>
public sealed record AudioClip(string Name, string AssetPath, double Length);
