using Grillside.Engine.Scene;

namespace Grillside.Engine.Audio;

/// <summary>
/// Plays one clip. Play starts from the beginning; Pause holds the position; a muted source keeps
/// playing silently with its position advancing, and unmuting makes it audible where it is.
/// A non-looping source stops at the clip's end; a looping one wraps.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public bool PlayOnAwake { get; set; }

    public bool Mute { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    /// <summary>How many times Play was called.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
        Time = 0;
        PlayCount++;
        World.Audio.Report(this, AudioEvent.Play);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        World.Audio.Report(this, AudioEvent.Pause);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
        World.Audio.Report(this, AudioEvent.Stop);
    }

    public void SetMute(bool mute)
    {
        if (Mute == mute) return;
        Mute = mute;
        World.Audio.Report(this, mute ? AudioEvent.Mute : AudioEvent.Unmute);
    }

    protected internal override void Awake()
    {
        World.Audio.Register(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDestroy()
    {
        if (IsPlaying) Stop();
        World.Audio.Unregister(this);
    }

    /// <summary>Advances the play position by a frame (runs even while the object is hidden, as sound does).</summary>
    internal void Advance(double delta)
    {
        if (!IsPlaying || Clip is null) return;
        Time += delta;
        // A clip of unknown length (its file could not be read) keeps a looping source going silently.
        if (Time < Clip.Length || (Loop && Clip.Length <= 0)) return;
        if (Loop && Clip.Length > 0) Time %= Clip.Length;
        else
        {
            IsPlaying = false;
            Time = 0;
        }
    }
}
