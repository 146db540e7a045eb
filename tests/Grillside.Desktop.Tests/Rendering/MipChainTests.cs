using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

public sealed unsafe class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(256, 96, 9)] // 256x96 ... 8x3, 4x1, 2x1, 1x1
    [InlineData(3, 5, 3)]
    public void A_chain_has_as_many_levels_as_GL_counts(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void Each_level_averages_the_one_above_and_an_odd_side_samples_its_middle()
    {
        // 4x3 grey: level 1 is 2x1, each pixel the middle row's pair average (the odd height samples row 1 exactly);
        // level 2 is 1x1, the average of those two.
        byte[] pixels =
        [
            0, 0, 0, 0,
            10, 30, 100, 200,
            0, 0, 0, 0,
        ];
        var image = Make(pixels, 4, 3, PixelFormat.UncompressedGrayscale);
        try
        {
            Assert.True(MipChain.TryBuild(ref image));
            Assert.Equal(3, image.Mipmaps);
            var chain = new ReadOnlySpan<byte>(image.Data, 12 + 2 + 1);
            Assert.Equal(pixels, chain[..12].ToArray());
            Assert.Equal(new byte[] { 20, 150, 85 }, chain[12..].ToArray());
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void Channels_are_averaged_apart_and_an_unknown_format_is_left_to_GL()
    {
        // 2x2 RGBA: one opaque red pixel among clear black ones, as GL's own generation averages it.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var image = Make(pixels, 2, 2, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            Assert.True(MipChain.TryBuild(ref image));
            Assert.Equal(new byte[] { 64, 0, 0, 64 }, new ReadOnlySpan<byte>((byte*)image.Data + 16, 4).ToArray());
        }
        finally { Raylib.UnloadImage(image); }

        var floats = Make(new byte[16], 2, 2, PixelFormat.UncompressedR32);
        try
        {
            Assert.False(MipChain.TryBuild(ref floats));
            Assert.Equal(1, floats.Mipmaps);
        }
        finally { Raylib.UnloadImage(floats); }
    }

    private static Image Make(byte[] pixels, int width, int height, PixelFormat format)
    {
        var data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
    }
}
