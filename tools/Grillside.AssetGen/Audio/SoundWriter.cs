namespace Grillside.AssetGen.Audio;

/// <summary>Renders sounds into the assets sounds folder.</summary>
internal sealed class SoundWriter(string assetsRoot)
{
    /// <summary>Mono sample rate for every clip; small files, plenty for these sounds.</summary>
    public const int SampleRate = 22050;

    /// <summary>Renders and writes every sound, returning the paths written.</summary>
    public IEnumerable<string> Write(IEnumerable<ISound> sounds)
    {
        foreach (var sound in sounds)
        {
            string path = Path.Combine(assetsRoot, "sounds", sound.FileName);
            WavFile.Write(path, sound.Render(SampleRate), SampleRate);
            yield return path;
        }
    }
}
