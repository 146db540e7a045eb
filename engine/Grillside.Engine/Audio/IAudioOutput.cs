namespace Grillside.Engine.Audio;

/// <summary>Where sources' changes go: the desktop host's speakers, or a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>A source changed state (played from the start, paused, stopped, muted, unmuted).</summary>
    void OnSourceEvent(AudioSource source, AudioEvent e);

    /// <summary>Once a frame, with every live source, so an output can keep loops going.</summary>
    void Update(IReadOnlyList<AudioSource> sources);
}
