using System.Buffers.Binary;
using Grillside.Engine.IO;

namespace Grillside.Desktop.Replay;

/// <summary>
/// Writes a recording to a stream: the magic, the format version and the header, then blocks of
/// records, each with its length and CRC-32, so a reader can tell a damaged or cut-short file from a
/// good one. Records gather in <see cref="Block"/>; <see cref="EndBlock"/> writes and flushes them.
/// </summary>
internal sealed class SessionWriter(Stream stream) : IDisposable
{
    private readonly byte[] _frame = new byte[8];

    /// <summary>The records of the block being written.</summary>
    public SessionBuffer Block { get; } = new();

    /// <summary>Bytes written to the stream so far.</summary>
    public long BytesWritten { get; private set; }

    public void WriteHeader(SessionHeader header)
    {
        stream.Write(SessionFormat.Magic);
        stream.WriteByte(SessionFormat.Version);
        BytesWritten += SessionFormat.Magic.Length + 1;
        header.Write(Block);
        EndBlock();
    }

    /// <summary>Writes the gathered records as one block and hands them to the system (a crash loses at most the block being gathered).</summary>
    public void EndBlock()
    {
        var payload = Block.Written;
        WriteBlock(stream, payload, _frame);
        stream.Flush();
        BytesWritten += payload.Length + 8;
        Block.Clear();
    }

    /// <summary>Writes one block: the payload's length, the payload and its CRC-32.</summary>
    public static void WriteBlock(Stream into, ReadOnlySpan<byte> payload, byte[]? scratch = null)
    {
        scratch ??= new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(scratch, (uint)payload.Length);
        into.Write(scratch, 0, 4);
        into.Write(payload);
        BinaryPrimitives.WriteUInt32LittleEndian(scratch, Crc32.Compute(payload));
        into.Write(scratch, 0, 4);
    }

    public void Dispose() => stream.Dispose();
}
