using Grillside.Desktop.Platform;
using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Platform;

public sealed unsafe class PngEncodingTests
{
    [Fact]
    public void Encoded_pixels_decode_back_to_the_same_rgba_rows_top_first()
    {
        byte[] rgba =
        [
            255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
            10, 20, 30, 255,  200, 150, 100, 50, 255, 255, 255, 255,
        ];
        var png = new RaylibScreenCapture(new Log()).EncodePng(new ScreenImage(3, 2, rgba));

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((3, 2), (image.Width, image.Height));
            var colors = Raylib.LoadImageColors(image);
            var decoded = new ReadOnlySpan<byte>(colors, rgba.Length).ToArray();
            Raylib.UnloadImageColors(colors);
            Assert.Equal(rgba, decoded);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        var capture = new RaylibScreenCapture(new Log());
        Assert.Throws<ArgumentException>(() => capture.EncodePng(new ScreenImage(2, 2, new byte[15])));
    }
}
