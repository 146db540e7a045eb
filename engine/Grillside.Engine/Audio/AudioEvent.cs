namespace Grillside.Engine.Audio;

/// <summary>What happened to a source, as reported to the audio output.</summary>
public enum AudioEvent
{
    Play,
    Pause,
    Stop,
    Mute,
    Unmute,
}
