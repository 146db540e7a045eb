using System.Buffers.Binary;
using System.Text;

namespace Grillside.Desktop.Replay;

/// <summary>
/// A growing byte buffer the recording is written into: variable-length integers, exact floats and
/// UTF-8 texts. Reused block after block, so recording a steady frame allocates nothing.
/// </summary>
internal sealed class SessionBuffer
{
    private byte[] _bytes = new byte[4096];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Room(1);
        _bytes[Length++] = value;
    }

    /// <summary>An unsigned integer in 7-bit groups, low first (1 byte below 128).</summary>
    public void Unsigned(ulong value)
    {
        Room(10);
        while (value >= 0x80)
        {
            _bytes[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        _bytes[Length++] = (byte)value;
    }

    /// <summary>A signed integer, zigzag-coded so that small negative numbers stay short.</summary>
    public void Signed(long value) => Unsigned((ulong)((value << 1) ^ (value >> 63)));

    public void Float(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(Length), value);
        Length += 4;
    }

    public void Double(double value)
    {
        Room(8);
        BinaryPrimitives.WriteDoubleLittleEndian(_bytes.AsSpan(Length), value);
        Length += 8;
    }

    public void UInt64(ulong value)
    {
        Room(8);
        BinaryPrimitives.WriteUInt64LittleEndian(_bytes.AsSpan(Length), value);
        Length += 8;
    }

    public void UInt32(uint value)
    {
        Room(4);
        BinaryPrimitives.WriteUInt32LittleEndian(_bytes.AsSpan(Length), value);
        Length += 4;
    }

    /// <summary>A screen coordinate: a whole number of pixels in 1–3 bytes, any other value exactly in 5.</summary>
    public void Coordinate(float value)
    {
        // -0 takes the exact form, so that it comes back as -0.
        if (value == MathF.Round(value) && Math.Abs(value) < SessionFormat.WholeCoordinateLimit && !(value == 0 && float.IsNegative(value)))
        {
            Signed((long)value << 1);
            return;
        }
        Unsigned(SessionFormat.ExactCoordinate);
        Float(value);
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        Room(bytes.Length);
        bytes.CopyTo(_bytes.AsSpan(Length));
        Length += bytes.Length;
    }

    public void Text(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        Unsigned((ulong)count);
        Room(count);
        Length += Encoding.UTF8.GetBytes(value, _bytes.AsSpan(Length));
    }

    private void Room(int count)
    {
        if (Length + count <= _bytes.Length) return;
        Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + count));
    }
}
