using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>
/// Plays sources through raylib's audio device: one alias of the shared sound per source, so the same
/// clip can sound on several sources at once. Muting sets the volume to 0 (the engine keeps the
/// position running). Loops wrap in raylib's mixer, sample for sample (<see cref="SoundLoopFlag"/>); where
/// that flag cannot be reached they are restarted in <see cref="Update"/> when their sound ends.
/// </summary>
internal sealed class RaylibAudioOutput(SoundBank bank, Log log, AudioWatchdog watchdog) : IAudioOutput, IDisposable
{
    public const string NoLoopFlagMessage = "Audio: raylib's loop flag was not found; looping sounds restart once a frame.";

    private readonly Dictionary<AudioSource, SourceVoice> _voices = new();
    private readonly HashSet<AudioSource> _live = new();
    private readonly List<AudioSource> _gone = new();
    private bool _probed;
    private int? _loopFlag;

    public void OnSourceEvent(AudioSource source, AudioEvent e)
    {
        var voice = VoiceFor(source);
        if (voice is null) return;
        switch (e)
        {
            case AudioEvent.Play:
                voice.ApplyVolume(source.Mute ? 0f : source.Volume);
                if (_loopFlag is { } flag) SoundLoopFlag.Set(voice.Alias, flag, source.Loop);
                Raylib.PlaySound(voice.Alias);
                break;
            case AudioEvent.Pause:
                Raylib.PauseSound(voice.Alias);
                break;
            case AudioEvent.Stop:
                Raylib.StopSound(voice.Alias);
                break;
            case AudioEvent.Mute:
                voice.ApplyVolume(0f);
                break;
            case AudioEvent.Unmute:
                voice.ApplyVolume(source.Volume);
                break;
        }
    }

    public void Update(IReadOnlyList<AudioSource> sources)
    {
        watchdog.Check();
        _live.Clear();
        foreach (var s in sources) _live.Add(s);
        // Called every frame: the sources gone are gathered into a list kept for it, so nothing is allocated.
        _gone.Clear();
        foreach (var s in _voices.Keys)
            if (!_live.Contains(s)) _gone.Add(s);
        foreach (var gone in _gone) Release(gone);
        foreach (var (source, voice) in _voices)
        {
            voice.ApplyVolume(source.Mute ? 0f : source.Volume);
            if (source.IsPlaying && source.Loop && !Raylib.IsSoundPlaying(voice.Alias)) Raylib.PlaySound(voice.Alias);
        }
    }

    private SourceVoice? VoiceFor(AudioSource source)
    {
        var path = source.Clip?.AssetPath;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.ClipPath == path) return voice;
            Release(source);
        }
        if (path is null || bank.Find(path) is not { } sound) return null;
        if (!_probed)
        {
            _probed = true;
            _loopFlag = SoundLoopFlag.Find(sound);
            if (_loopFlag is null) log.Write(NoLoopFlagMessage);
        }
        voice = new SourceVoice(path, Raylib.LoadSoundAlias(sound));
        _voices[source] = voice;
        return voice;
    }

    private void Release(AudioSource source)
    {
        var voice = _voices[source];
        Raylib.StopSound(voice.Alias);
        Raylib.UnloadSoundAlias(voice.Alias);
        _voices.Remove(source);
    }

    public void Dispose()
    {
        foreach (var source in _voices.Keys.ToArray()) Release(source);
    }
}
