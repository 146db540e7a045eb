using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Render;

namespace Grillside.Engine.Resources;

/// <summary>
/// Describes shipped sprites and sounds: checks each file whole (<see cref="PngFile"/>, <see cref="WavFile"/>)
/// and reads a PNG's size and a WAV's length, so the headless engine knows them without decoding. A missing or
/// unreadable file gives a log line and a placeholder (a 1×1 sprite, a silent clip), never a crash.
/// Results are cached by path.
/// </summary>
public sealed class AssetLoader(IAssetSource source, Log log)
{
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly Dictionary<string, AudioClip> _clips = new();

    public IAssetSource Source { get; } = source;

    public Sprite Sprite(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) return s;
        var name = Path.GetFileNameWithoutExtension(path);
        var (w, h) = (1, 1);
        var bytes = AssetBytes.Read(Source, path, AssetBytes.MaxImageBytes, out var problem);
        if (bytes is not null && PngFile.Check(bytes, out problem) is { } size) (w, h) = size;
        else AssetReports.Write(log, path, $"Sprite '{path}' could not be read ({problem}); a blank placeholder is used.");
        return _sprites[path] = new Sprite(name, path, w, h);
    }

    /// <summary>All sprites (PNG files) of a folder, sorted by path.</summary>
    public IReadOnlyList<Sprite> SpritesIn(string folder) => Source.List(folder, ".png").Select(Sprite).ToList();

    public AudioClip Clip(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        double length = 0;
        var bytes = AssetBytes.Read(Source, path, AssetBytes.MaxSoundBytes, out var problem);
        if (bytes is not null && WavFile.Check(bytes, out problem) is { } wav) length = wav.Length;
        else AssetReports.Write(log, path, $"Sound '{path}' could not be read ({problem}); it will be silent.");
        return _clips[path] = new AudioClip(Path.GetFileNameWithoutExtension(path), path, length);
    }
}
