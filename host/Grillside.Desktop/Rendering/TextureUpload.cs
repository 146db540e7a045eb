using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Decoded images to textures the way every picture in the game is drawn: with mipmaps and trilinear
/// filtering, since sprites and previews are often drawn smaller than their files.
/// </summary>
internal static class TextureUpload
{
    /// <summary>The texture of <paramref name="image"/> (which is freed), or null with the reason when it cannot be used.</summary>
    public static Texture2D? FromImage(Image image, out string? problem)
    {
        if (!Raylib.IsImageValid(image))
        {
            problem = "could not be decoded";
            return null;
        }
        // Levels made here upload with the image; GL makes them only for an image this cannot handle.
        bool levelsMade = MipChain.TryBuild(ref image);
        return Upload(image, levelsMade, out problem);
    }

    /// <summary>The texture of a picture decoded ahead (<see cref="DecodedPicture"/>, its levels made already), or null with the reason.</summary>
    public static Texture2D? FromDecoded(DecodedPicture picture, out string? problem)
    {
        var image = picture.Take();
        if (!Raylib.IsImageValid(image))
        {
            problem = "could not be decoded";
            return null;
        }
        return Upload(image, picture.LevelsMade, out problem);
    }

    private static Texture2D? Upload(Image image, bool levelsMade, out string? problem)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            problem = "could not be uploaded";
            return null;
        }
        if (!levelsMade) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        problem = null;
        return texture;
    }
}
