using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>The sound alias one source plays through, the clip it was made for and the volume last applied.</summary>
internal sealed class SourceVoice(string clipPath, Sound alias)
{
    public string ClipPath { get; } = clipPath;

    public Sound Alias { get; } = alias;

    public float AppliedVolume { get; set; } = -1f;

    public void ApplyVolume(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume == AppliedVolume) return;
        Raylib.SetSoundVolume(Alias, volume);
        AppliedVolume = volume;
    }
}
