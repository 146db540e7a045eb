using System.Buffers.Binary;

namespace Grillside.Engine.Resources;

/// <summary>
/// Checks a WAV file before anything plays it: a RIFF/WAVE header, then a bounded walk over the
/// chunks in which every size is checked against the bytes that are really there (a negative or huge
/// size can neither loop nor reach past the end), a plain format (PCM 8/16/24-bit or 32-bit float,
/// mono or stereo, 8–192 kHz, consistent block and byte rates) and a data chunk with at least one frame.
/// </summary>
public static class WavFile
{
    /// <summary>Most chunks walked before the file is called damaged.</summary>
    public const int MaxChunks = 64;

    private const int PcmFormat = 1, FloatFormat = 3;

    /// <summary>The file's format, or null with a few words in <paramref name="problem"/>.</summary>
    public static WavInfo? Check(ReadOnlySpan<byte> file, out string? problem)
    {
        problem = null;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            return Fail(out problem, "it is not a RIFF/WAVE file");

        (int Channels, int Rate, int Bits)? format = null;
        int offset = 12;
        for (int chunk = 0; chunk < MaxChunks && offset <= file.Length - 8; chunk++)
        {
            var id = file.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            int body = offset + 8;
            bool isData = id.SequenceEqual("data"u8);
            // Writers that stream sometimes leave the data size unset; anything else must fit.
            if (size > (uint)(file.Length - body) && !isData)
                return Fail(out problem, $"chunk {chunk} claims {size} bytes, more than the {file.Length - body} left");

            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return Fail(out problem, "its format chunk is too short");
                format = Format(file.Slice(body, 16), out problem);
                if (format is null) return null;
            }
            else if (isData)
            {
                if (format is not { } f) return Fail(out problem, "its samples come before their format");
                int length = (int)Math.Min(size, (uint)(file.Length - body));
                int frame = f.Channels * f.Bits / 8;
                int frames = length / frame;
                if (frames == 0) return Fail(out problem, "it holds no samples");
                return new WavInfo(f.Channels, f.Rate, f.Bits, body, frames);
            }

            // Chunks are padded to an even length; a long overrun was ruled out above.
            offset = (int)Math.Min((long)body + size + (size & 1), file.Length);
        }
        return Fail(out problem, "it has no data chunk");
    }

    private static (int Channels, int Rate, int Bits)? Format(ReadOnlySpan<byte> fmt, out string? problem)
    {
        problem = null;
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        uint byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        bool plain = tag == PcmFormat && bits is 8 or 16 or 24 || tag == FloatFormat && bits == 32;
        if (!plain) { problem = $"its sample format ({tag}, {bits}-bit) is not plain PCM"; return null; }
        if (channels is < 1 or > 2) { problem = $"it has {channels} channels"; return null; }
        if (rate is < 8000 or > 192000) { problem = $"its sample rate {rate} Hz is out of range"; return null; }
        if (blockAlign != channels * bits / 8 || byteRate != rate * (uint)blockAlign) { problem = "its block size and byte rate do not match its format"; return null; }
        return (channels, (int)rate, bits);
    }

    private static WavInfo? Fail(out string? problem, string reason)
    {
        problem = reason;
        return null;
    }
}
