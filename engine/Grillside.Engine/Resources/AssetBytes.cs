using Grillside.Engine.IO;

namespace Grillside.Engine.Resources;

/// <summary>Reads a whole asset through the bounded reader: only a regular file, at most a given size.</summary>
public static class AssetBytes
{
    /// <summary>Largest sound file read, in bytes (the music is under a megabyte).</summary>
    public const int MaxSoundBytes = 32 << 20;

    /// <summary>Largest image file read, in bytes.</summary>
    public const int MaxImageBytes = 16 << 20;

    /// <summary>The asset's bytes, or null with a few words in <paramref name="problem"/> (also when it is missing).</summary>
    public static byte[]? Read(IAssetSource source, string path, int maxBytes, out string? problem)
    {
        string full;
        try
        {
            full = source.FullPath(path);
        }
        catch (ArgumentException e)
        {
            problem = e.Message;
            return null;
        }
        var bytes = BoundedFile.TryRead(full, maxBytes, out problem);
        if (bytes is null) problem ??= "it is missing";
        return bytes;
    }
}
