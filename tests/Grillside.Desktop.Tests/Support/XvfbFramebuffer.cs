using System.Buffers.Binary;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// What an Xvfb server shows right now, read from the screen file it keeps with -fbdir (an XWD image
/// the server draws into): a test waits on what the player would see instead of sleeping.
/// </summary>
internal static class XvfbFramebuffer
{
    /// <summary>The file Xvfb keeps for screen 0 in its -fbdir folder.</summary>
    public const string ScreenFile = "Xvfb_screen0";

    private const int HeaderWords = 25;
    private const int ColormapEntryBytes = 12;
    private const int ZPixmap = 2;

    /// <summary>The screen's pixels; the 24-bit screens the tests start hold 32 bits a pixel.</summary>
    public static PngPixels Read(string path)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        uint Word(int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index * 4, 4));
        int headerSize = (int)Word(0), format = (int)Word(2), width = (int)Word(4), height = (int)Word(5);
        int byteOrder = (int)Word(7), bitsPerPixel = (int)Word(11), bytesPerLine = (int)Word(12), colors = (int)Word(19);
        Assert.True(headerSize >= HeaderWords * 4 && format == ZPixmap && bitsPerPixel == 32,
            $"{path}: not a 32-bit XWD screen (header {headerSize}, format {format}, {bitsPerPixel} bits)");
        int start = headerSize + colors * ColormapEntryBytes;
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                uint value = byteOrder == 0
                    ? BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(start + y * bytesPerLine + x * 4, 4))
                    : BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(start + y * bytesPerLine + x * 4, 4));
                pixels[y * width + x] = new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)255);
            }
        }
        return new PngPixels(width, height, pixels);
    }
}
