/*
 * Walks a block of bytes with a cursor, mirroring SessionBuffer's encodings. The readers check the
 * remaining length before they advance, and the name given at construction goes into each error.
 * Being a mutable struct, it must be passed by ref, or the caller's cursor stays behind.
 */
using System.Buffers.Binary;
using System.Text;

namespace Grillside.Desktop.Replay;

/// <summary>Reads what <see cref="SessionBuffer"/> wrote, checking every length against what is left:
/// a damaged or short block ends in a <see cref="SessionFormatException"/>, never a wrong read or a huge allocation.</summary>
internal ref struct SessionBytes(ReadOnlySpan<byte> bytes, string where)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _at;

    public readonly bool AtEnd => _at >= _bytes.Length;

    public byte Byte()
    {
        Need(1);
        return _bytes[_at++];
    }

    public ulong Unsigned()
    {
        ulong value = 0;
        // Each byte adds seven bits, lowest group first, and a byte below 128 ends the number.
        // Bytes AC 02 give 44 + (2 << 7) = 300. Ten bytes without an end are refused.
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw Damaged("an overlong number");
    }

    public long Signed()
    {
        ulong u = Unsigned();
        // Undoes the zigzag coding: 0, 1, 2, 3 become 0, -1, 1, -2.
        return (long)(u >> 1) ^ -(long)(u & 1);
    }

    /// <summary>A non-negative number that must fit an int and stay at or below <paramref name="max"/>.</summary>
    public int Count(int max)
    {
        ulong u = Unsigned();
        // Compared as unsigned before the cast, so a huge value cannot wrap to a negative int. The
        // limit itself must not be negative.
        if (u > (ulong)max) throw Damaged($"a count of {u}");
        return (int)u;
    }

    public int Int()
    {
        long v = Signed();
        if (v is < int.MinValue or > int.MaxValue) throw Damaged("a number out of range");
        return (int)v;
    }

    public float Float()
    {
        Need(4);
        float v = BinaryPrimitives.ReadSingleLittleEndian(_bytes[_at..]);
        _at += 4;
        return v;
    }

    public double Double()
    {
        Need(8);
        double v = BinaryPrimitives.ReadDoubleLittleEndian(_bytes[_at..]);
        _at += 8;
        return v;
    }

    public ulong UInt64()
    {
        Need(8);
        ulong v = BinaryPrimitives.ReadUInt64LittleEndian(_bytes[_at..]);
        _at += 8;
        return v;
    }

    public float Coordinate()
    {
        ulong u = Unsigned();
        if (u == SessionFormat.ExactCoordinate) return Float();
        // The short form is the doubled pixel, zigzag-coded: -3 is stored as -6, coded 11, and
        // comes back as -6 and then -3.
        long n = (long)(u >> 1) ^ -(long)(u & 1);
        return n >> 1;
    }

    public string Text()
    {
        // Limiting the count to the bytes left keeps the slice below in range.
        int count = Count(_bytes.Length - _at);
        try
        {
            // The second argument makes the decoder throw on invalid bytes instead of substituting
            // replacement characters.
            var text = new UTF8Encoding(false, true).GetString(_bytes.Slice(_at, count));
            _at += count;
            return text;
        }
        catch (DecoderFallbackException)
        {
            throw Damaged("a text that is not UTF-8");
        }
    }

    public readonly SessionFormatException Damaged(string what) => new($"the recording is damaged ({what} in {where}).");

    private readonly void Need(int count)
    {
        if (_bytes.Length - _at < count) throw Damaged("a record cut short");
    }
}
