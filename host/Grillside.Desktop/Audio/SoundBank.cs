using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>Sounds by clip path, each decoded once; a missing or unreadable file gives one log line and no sound.</summary>
internal sealed class SoundBank(IAssetSource assets, Log log) : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new();

    public Sound? Find(string path)
    {
        if (_sounds.TryGetValue(path, out var known)) return known;
        return _sounds[path] = Load(path);
    }

    private Sound? Load(string path)
    {
        try
        {
            if (!assets.Exists(path))
            {
                log.Write($"Sound '{path}' is missing; it plays silently.");
                return null;
            }
            var sound = Raylib.LoadSound(assets.FullPath(path));
            if (Raylib.IsSoundValid(sound)) return sound;
            log.Write($"Sound '{path}' could not be decoded; it plays silently.");
            return null;
        }
        catch (ArgumentException e)
        {
            log.Write($"Sound '{path}' cannot be used ({e.Message}); it plays silently.");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values)
            if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
