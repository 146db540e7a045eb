namespace Grillside.Engine.Audio;

/// <summary>An output that plays nothing; sources still keep their state.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void OnSourceEvent(AudioSource source, AudioEvent e) { }

    public void Update(IReadOnlyList<AudioSource> sources) { }
}
