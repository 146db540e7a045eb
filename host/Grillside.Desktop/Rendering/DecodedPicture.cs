using Grillside.Engine.Resources;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// A PNG asset read, checked and decoded, its mipmaps made on the CPU (<see cref="MipChain"/>): everything a
/// texture needs but the upload, which only the main thread may do. None of it touches GL, so it can run on
/// any thread (<see cref="PicturesAhead"/>). Either <see cref="ReadProblem"/> says why the file cannot be
/// used, or <see cref="Image"/> holds what the decoder made of it (possibly nothing valid).
/// </summary>
internal sealed unsafe class DecodedPicture
{
    private DecodedPicture(Image image, bool levelsMade, string? readProblem)
    {
        Image = image;
        LevelsMade = levelsMade;
        ReadProblem = readProblem;
    }

    public Image Image { get; private set; }

    /// <summary>True when <see cref="Image"/> carries its whole mipmap chain.</summary>
    public bool LevelsMade { get; }

    public string? ReadProblem { get; }

    public static DecodedPicture Read(IAssetSource assets, string path)
    {
        var bytes = AssetBytes.Read(assets, path, AssetBytes.MaxImageBytes, out var problem);
        if (bytes is null || PngFile.Check(bytes, out problem) is null) return new DecodedPicture(default, false, problem ?? "it is missing");
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        bool levels = Raylib.IsImageValid(image) && MipChain.TryBuild(ref image);
        return new DecodedPicture(image, levels, null);
    }

    /// <summary>Hands the image over (its owner unloads it from then on).</summary>
    public Image Take()
    {
        var image = Image;
        Image = default;
        return image;
    }

    /// <summary>Frees an image never taken.</summary>
    public void Free()
    {
        if (Image.Data != null) Raylib.UnloadImage(Take());
    }
}
