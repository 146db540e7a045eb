using System.Buffers.Binary;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Render;

namespace Grillside.Engine.Resources;

/// <summary>
/// Describes shipped sprites and sounds: reads a PNG's size from its header and a WAV's length from
/// its format and data chunks, so the headless engine knows them without decoding. A missing or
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
        try
        {
            using var stream = Source.Open(path);
            Span<byte> header = stackalloc byte[24];
            stream.ReadExactly(header);
            if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') throw new InvalidDataException("not a PNG file");
            w = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
            h = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            log.Write($"Sprite '{path}' could not be read ({e.Message}); a blank placeholder is used.");
        }
        return _sprites[path] = new Sprite(name, path, w, h);
    }

    /// <summary>All sprites (PNG files) of a folder, sorted by path.</summary>
    public IReadOnlyList<Sprite> SpritesIn(string folder) => Source.List(folder, ".png").Select(Sprite).ToList();

    public AudioClip Clip(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        double length = 0;
        try
        {
            using var stream = Source.Open(path);
            length = WavLength(stream);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or EndOfStreamException)
        {
            log.Write($"Sound '{path}' could not be read ({e.Message}); it will be silent.");
        }
        return _clips[path] = new AudioClip(Path.GetFileNameWithoutExtension(path), path, length);
    }

    private static double WavLength(Stream s)
    {
        using var r = new BinaryReader(s);
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int byteRate = 0;
        while (s.Position + 8 <= s.Length)
        {
            var id = new string(r.ReadChars(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                r.ReadInt16(); r.ReadInt16(); r.ReadInt32();
                byteRate = r.ReadInt32();
                s.Seek(size - 12, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                if (byteRate <= 0) throw new InvalidDataException("data before format");
                return (double)size / byteRate;
            }
            else s.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw new InvalidDataException("no data chunk");
    }
}
