using System.Buffers.Binary;
using Grillside.Engine.IO;

namespace Grillside.Engine.Resources;

/// <summary>
/// Checks a PNG file before a native decoder sees it: the signature, a well-formed header of sane
/// size and type, then every chunk's length against the bytes left and its CRC against its contents
/// (so a flipped bit anywhere is found), at least one image data chunk and the end chunk.
/// </summary>
public static class PngFile
{
    /// <summary>Largest side accepted, in pixels: far above any sprite, far below what exhausts memory.</summary>
    public const int MaxSide = 8192;

    /// <summary>Most chunks walked before the file is called damaged.</summary>
    public const int MaxChunks = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The image's size in pixels, or null with a few words in <paramref name="problem"/>.</summary>
    public static (int Width, int Height)? Check(ReadOnlySpan<byte> file, out string? problem)
    {
        problem = null;
        if (!file.StartsWith(Signature)) return Fail(out problem, "it is not a PNG file");
        int offset = Signature.Length;
        (int Width, int Height)? size = null;
        bool palette = false, seenPalette = false, seenData = false;
        for (int chunk = 0; chunk < MaxChunks; chunk++)
        {
            if (offset > file.Length - 12) return Fail(out problem, "it ends inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
            if (length > (uint)(file.Length - offset - 12)) return Fail(out problem, $"chunk {chunk} claims {length} bytes, more than are left");
            var typeAndData = file.Slice(offset + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(offset + 8 + (int)length)..]);
            if (Crc32.Compute(typeAndData) != crc) return Fail(out problem, $"chunk {chunk} is damaged (its CRC does not match)");
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            foreach (var c in type)
                if (!char.IsAsciiLetter((char)c)) return Fail(out problem, $"chunk {chunk} has no valid type");
            if (chunk == 0)
            {
                if (!type.SequenceEqual("IHDR"u8)) return Fail(out problem, "it does not start with a header");
                size = Header(data, out palette, out problem);
                if (size is null) return null;
            }
            else if (type.SequenceEqual("IHDR"u8)) return Fail(out problem, "it has a second header");
            else if (type.SequenceEqual("PLTE"u8)) seenPalette = true;
            else if (type.SequenceEqual("IDAT"u8)) seenData = true;
            else if (type.SequenceEqual("IEND"u8))
            {
                if (!seenData) return Fail(out problem, "it has no image data");
                if (palette && !seenPalette) return Fail(out problem, "its palette is missing");
                return size;
            }
            offset += 12 + (int)length;
        }
        return Fail(out problem, "it has too many chunks");
    }

    private static (int Width, int Height)? Header(ReadOnlySpan<byte> ihdr, out bool palette, out string? problem)
    {
        palette = false;
        if (ihdr.Length != 13) return Fail(out problem, "its header has the wrong length");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(ihdr);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(ihdr[4..]);
        if (width is 0 or > MaxSide || height is 0 or > MaxSide) return Fail(out problem, $"its size {width}×{height} is out of range");
        int depth = ihdr[8], colour = ihdr[9];
        bool valid = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!valid) return Fail(out problem, $"its colour type {colour} with depth {depth} is not valid");
        if (ihdr[10] != 0 || ihdr[11] != 0 || ihdr[12] > 1) return Fail(out problem, "its compression, filter or interlace method is unknown");
        palette = colour == 3;
        problem = null;
        return ((int)width, (int)height);
    }

    private static (int, int)? Fail(out string? problem, string reason)
    {
        problem = reason;
        return null;
    }
}
