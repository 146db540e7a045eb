using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Textures by asset path, each loaded once with mipmaps and trilinear filtering (sprites are often
/// drawn smaller than their files). A missing or unreadable file gives one log line and the plain
/// white texture, so the image draws as a flat rectangle of its tint colour. Pictures decoded ahead
/// (<see cref="PicturesAhead"/>) are only uploaded here.
/// </summary>
internal sealed class TextureCache(IAssetSource assets, Log log, PicturesAhead? ahead = null) : GpuResource
{
    private readonly Dictionary<string, Texture2D?> _textures = new();

    /// <summary>raylib's built-in 1×1 white texture.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>How many files have been read and uploaded (each path once in its life), for diagnostics.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The texture of <paramref name="path"/>, or null when it could not be loaded.</summary>
    public Texture2D? Find(string path)
    {
        if (_textures.TryGetValue(path, out var known)) return known;
        ThrowIfDisposed();
        LoadCount++;
        return _textures[path] = Load(path);
    }

    /// <summary>The texture of <paramref name="path"/>, or the white texture when it could not be loaded.</summary>
    public Texture2D GetOrWhite(string? path) => path is null ? White : Find(path) ?? White;

    private Texture2D? Load(string path)
    {
        var picture = ahead?.Take(path) ?? DecodedPicture.Read(assets, path);
        if (picture.ReadProblem is { } unreadable)
        {
            AssetReports.Write(log, path, $"Texture '{path}' cannot be used ({unreadable}); a plain placeholder is drawn instead.");
            return null;
        }
        var texture = TextureUpload.FromDecoded(picture, out var problem);
        if (texture is null)
            AssetReports.Write(log, path, $"Texture '{path}' {problem}; a plain placeholder is drawn instead.");
        return texture;
    }

    protected override void Release()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
