using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>Sounds by clip path, each checked and decoded once; a missing, unreadable or damaged file gives one log line and no sound.</summary>
internal sealed class SoundBank(IAssetSource assets, Log log) : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new();

    public Sound? Find(string path)
    {
        if (_sounds.TryGetValue(path, out var known)) return known;
        return _sounds[path] = Load(path);
    }

    private unsafe Sound? Load(string path)
    {
        var bytes = AssetBytes.Read(assets, path, AssetBytes.MaxSoundBytes, out var problem);
        if (bytes is null || WavFile.Check(bytes, out problem) is not { } wav)
        {
            AssetReports.Write(log, path, $"Sound '{path}' cannot be used ({problem}); it plays silently.");
            return null;
        }
        // The samples go to raylib already checked, as a wave it copies; its own WAV reader never sees the file.
        fixed (byte* samples = &bytes[wav.DataOffset])
        {
            var wave = new Wave
            {
                SampleCount = (uint)wav.FrameCount,
                SampleRate = (uint)wav.SampleRate,
                SampleSize = (uint)wav.BitsPerSample,
                Channels = (uint)wav.Channels,
                Data = samples,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            if (Raylib.IsSoundValid(sound))
            {
                log.Write($"Sound '{path}' loaded.");
                return sound;
            }
        }
        AssetReports.Write(log, path, $"Sound '{path}' could not be decoded; it plays silently.");
        return null;
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
