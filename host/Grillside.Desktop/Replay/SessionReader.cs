/*
 * Turns a recording's bytes into a Session. Parse checks the fixed prefix, takes the header from
 * the first block, then feeds further blocks to ReadBlock until one holds the end record.
 * NextBlock checks the framing and moves the shared position on, while ReadBlock adds records to
 * the session in file order. That order matters, because notices, answers and digests are placed
 * by the number of frames read so far.
 */
using System.Buffers.Binary;
using Grillside.Engine.IO;

namespace Grillside.Desktop.Replay;

/// <summary>
/// Reads a recording whole and checks it before anything replays: the magic, the format version, the
/// game version, every block's length and checksum, every record, and the end record. Whatever is wrong
/// becomes one <see cref="SessionFormatException"/> whose message says what, never a crash or a hang.
/// </summary>
internal static class SessionReader
{
    public static Session Read(string path, string gameVersion)
    {
        // A null result means the read failed or was refused, and the problem text goes into the
        // message.
        var bytes = BoundedFile.TryRead(path, SessionFormat.MaxFileBytes, out var problem)
            ?? throw new SessionFormatException($"the recording '{path}' cannot be read: {problem}.");
        return Parse(bytes, gameVersion);
    }

    public static Session Parse(ReadOnlySpan<byte> bytes, string gameVersion)
    {
        int magic = SessionFormat.Magic.Length;
        // The length test comes first, since slicing a shorter input would throw a different
        // exception.
        if (bytes.Length < magic || !bytes[..magic].SequenceEqual(SessionFormat.Magic))
            throw new SessionFormatException("this is not a Grillside recording.");
        if (bytes.Length == magic) throw CutShort(0);
        // The version is one byte outside any block, so it can be checked before the layout that
        // depends on it is read.
        byte version = bytes[magic];
        if (version != SessionFormat.Version)
            throw new SessionFormatException($"the recording has format version {version}; this Grillside reads version {SessionFormat.Version} only.");
        int at = magic + 1;

        var headerBytes = NextBlock(bytes, ref at, 0, out bool headerPresent);
        if (!headerPresent) throw CutShort(0);
        var header = ReadHeader(headerBytes);
        // The match must be exact, and it is tested before any frame is parsed.
        if (header.GameVersion != gameVersion)
            throw new SessionFormatException($"the recording was made by Grillside {header.GameVersion}; this is Grillside {gameVersion}, which replays its own recordings only.");

        var session = new Session(header);
        bool ended = false;
        // Every pass either throws or moves the position on by at least 8 bytes, so the loop ends
        // even on empty blocks.
        while (!ended)
        {
            int frames = session.Frames.Count;
            var block = NextBlock(bytes, ref at, frames, out bool present);
            if (!present) throw CutShort(frames);
            ended = ReadBlock(block, session, frames);
        }
        // Bytes after the block with the end record are refused; ReadBlock does the same for
        // records after it inside that block.
        if (at != bytes.Length) throw new SessionFormatException($"the recording is damaged (data after its end, {bytes.Length - at} byte(s)).");
        return session;
    }

    private static SessionHeader ReadHeader(ReadOnlySpan<byte> block)
    {
        var r = new SessionBytes(block, "the header");
        var header = SessionHeader.Read(ref r);
        if (!r.AtEnd) throw r.Damaged("extra bytes");
        return header;
    }

    /// <summary>The next block's payload, checked against its length and CRC-32; <paramref name="present"/> is false at the file's end.</summary>
    private static ReadOnlySpan<byte> NextBlock(ReadOnlySpan<byte> bytes, ref int at, int frames, out bool present)
    {
        // No bytes left is reported through the flag, because an empty payload is a valid result
        // of its own. The callers turn a missing block into a cut-short error.
        present = at < bytes.Length;
        if (!present) return default;
        if (bytes.Length - at < 4) throw CutShort(frames);
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
        if (length > SessionFormat.MaxBlockBytes) throw new SessionFormatException($"the recording is damaged (a block of {length} bytes after frame {frames}).");
        // The payload and its 4-byte checksum must both fit. Adding 4L makes the sum a long, so it
        // cannot wrap.
        if (bytes.Length - at - 4 < length + 4L) throw CutShort(frames);
        var payload = bytes.Slice(at + 4, (int)length);
        uint crc = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4 + (int)length)..]);
        if (Crc32.Compute(payload) != crc)
            throw new SessionFormatException($"the recording is damaged (the block after frame {frames} fails its checksum).");
        // Skips the length, payload and checksum: a 10-byte payload moves the position on by 18.
        at += 8 + (int)length;
        return payload;
    }

    /// <summary>Reads one block's records into <paramref name="session"/>; true when it held the end record.</summary>
    private static bool ReadBlock(ReadOnlySpan<byte> block, Session session, int framesBefore)
    {
        var r = new SessionBytes(block, $"the block after frame {framesBefore}");
        while (!r.AtEnd)
        {
            var frames = session.Frames;
            var tag = (RecordTag)r.Byte();
            switch (tag)
            {
                case RecordTag.Frame:
                    // The previous frame is passed along, or null for the first, so frames have to
                    // be read in order.
                    frames.Add(SessionRecords.ReadFrame(ref r, frames.Count > 0 ? frames[^1] : null, session.Header));
                    break;
                case RecordTag.Queued:
                    // A notice belongs to the frame record before it, so one without a frame has
                    // no place to go.
                    if (frames.Count == 0) throw r.Damaged("an ad notification before the first frame");
                    frames[^1].Queued.Add(SessionRecords.ReadQueued(ref r));
                    break;
                case RecordTag.Answer:
                    // The index counts from 0, like the tape.Frame that SessionPlayback sets.
                    // Answers recorded ahead of the first frame get -1.
                    session.Tape.Add(SessionRecords.ReadAnswer(ref r, frames.Count - 1));
                    break;
                case RecordTag.Digest:
                    int at = r.Count(int.MaxValue);
                    // The stored count must equal the frames read so far. SessionPlayback looks
                    // digests up by frames played, so a digest taken after 60 frames is compared
                    // once the 60th has run.
                    if (at != frames.Count) throw r.Damaged($"a digest for frame {at} after frame {frames.Count}");
                    session.Digests[at] = StateDigest.Read(ref r);
                    break;
                case RecordTag.End:
                    int count = r.Count(int.MaxValue);
                    // Catches a recording whose blocks each pass their checksum but whose frames
                    // do not add up to the total.
                    if (count != frames.Count) throw r.Damaged($"an end after {count} frames where {frames.Count} were recorded");
                    session.FinalDigest = StateDigest.Read(ref r);
                    if (!r.AtEnd) throw r.Damaged("records after the end");
                    return true;
                default:
                    throw r.Damaged($"an unknown record {(int)tag}");
            }
        }
        // The block ran out without an end record, so Parse asks for another.
        return false;
    }

    /// <summary>
    /// Takes the number of complete frames read, so the message tells how far the recording
    /// reaches; 0 also covers a missing version or header.
    /// </summary>
    private static SessionFormatException CutShort(int frames) =>
        new($"the recording is cut short after frame {frames} (the game may have stopped before it could finish it).");
}
