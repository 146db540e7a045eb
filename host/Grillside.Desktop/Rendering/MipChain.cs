using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Builds an image's whole mipmap chain on the CPU, so the texture is uploaded with every level at once.
/// Asking GL to generate the levels costs nothing on a GPU, but a software renderer (llvmpipe) first
/// compiles blit shaders for it, about 200 ms at start-up for the first few sprites; averaging a small
/// sprite's pixels here takes well under a millisecond. Each level is the one above it sampled
/// bilinearly at its pixel centres (a plain 2×2 average where a side halves exactly), as GL's own
/// generation does, with the same level sizes (each side halved, rounded down, at least 1).
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>Levels of a full chain down to 1×1, the way GL counts them.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>
    /// Gives <paramref name="image"/> (one level, 8 bits per channel, uncompressed) every smaller level;
    /// false, with the image untouched, for any other image, which is then left to GL.
    /// </summary>
    public static bool TryBuild(ref Image image)
    {
        int channels = ChannelsOf(image.Format);
        if (channels == 0 || image.Mipmaps != 1 || image.Width < 1 || image.Height < 1 || image.Data == null) return false;
        int levels = LevelCount(image.Width, image.Height);
        if (levels == 1) return true;

        long total = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * channels;
        if (total > uint.MaxValue) return false;
        var chain = (byte*)Raylib.MemAlloc((uint)total);
        if (chain == null) return false;

        long top = (long)image.Width * image.Height * channels;
        Buffer.MemoryCopy(image.Data, chain, top, top);
        byte* source = chain;
        int sw = image.Width, sh = image.Height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            byte* target = source + (long)sw * sh * channels;
            Downsample(source, sw, sh, target, dw, dh, channels);
            source = target;
            sw = dw;
            sh = dh;
        }
        Raylib.MemFree(image.Data);
        image.Data = chain;
        image.Mipmaps = levels;
        return true;
    }

    private static int ChannelsOf(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };

    private static void Downsample(byte* source, int sw, int sh, byte* target, int dw, int dh, int channels)
    {
        for (int y = 0; y < dh; y++)
        {
            Tap(y, sh, dh, out int y0, out int y1, out float fy);
            byte* row0 = source + (long)y0 * sw * channels;
            byte* row1 = source + (long)y1 * sw * channels;
            byte* output = target + (long)y * dw * channels;
            for (int x = 0; x < dw; x++)
            {
                Tap(x, sw, dw, out int x0, out int x1, out float fx);
                for (int c = 0; c < channels; c++)
                {
                    float top = Lerp(row0[x0 * channels + c], row0[x1 * channels + c], fx);
                    float bottom = Lerp(row1[x0 * channels + c], row1[x1 * channels + c], fx);
                    output[x * channels + c] = (byte)(Lerp(top, bottom, fy) + 0.5f);
                }
            }
        }
    }

    /// <summary>The two source pixels around the centre of target pixel <paramref name="i"/>, and the weight of the second.</summary>
    private static void Tap(int i, int sourceSize, int targetSize, out int first, out int second, out float weight)
    {
        float u = (i + 0.5f) * sourceSize / targetSize - 0.5f;
        first = Math.Clamp((int)MathF.Floor(u), 0, sourceSize - 1);
        second = Math.Min(first + 1, sourceSize - 1);
        weight = Math.Clamp(u - first, 0f, 1f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
