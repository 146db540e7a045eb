using Raylib_cs;

namespace Grillside.Desktop.Tests.Support;

/// <summary>A PNG file's pixels, decoded with raylib (no window needed).</summary>
internal sealed unsafe class PngPixels
{
    private readonly Color[] _pixels;

    public PngPixels(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} could not be decoded");
        Width = image.Width;
        Height = image.Height;
        var colors = Raylib.LoadImageColors(image);
        _pixels = new ReadOnlySpan<Color>(colors, Width * Height).ToArray();
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
    }

    /// <summary>Pixels taken elsewhere (a live screen), row by row from the top-left.</summary>
    public PngPixels(int width, int height, Color[] pixels)
    {
        Assert.Equal(width * height, pixels.Length);
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[float x, float y] => _pixels[Math.Clamp((int)y, 0, Height - 1) * Width + Math.Clamp((int)x, 0, Width - 1)];

    /// <summary>How many distinct colours the picture has (a blank frame has one).</summary>
    public int DistinctColors() => _pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();
}
