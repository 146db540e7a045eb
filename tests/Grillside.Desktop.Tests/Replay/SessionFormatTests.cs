/*
 * Builds a small recording in memory with SessionWriter and SessionRecords, then parses it with
 * SessionReader, whole or after a change to its bytes. Sample makes the same bytes at each call,
 * which lets an offset found in one copy be used in another. The round-trip test compares the
 * parsed values with the ones written, while the damage tests expect a SessionFormatException with
 * a given text in its message. The small helpers at the end make the changed copies and know the
 * byte layout, so a change of format must be carried into them and into the cut lengths in Damage.
 */
using System.Buffers.Binary;
using System.Numerics;
using Grillside.Desktop.App;
using Grillside.Desktop.Replay;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Tests.Replay;

/// <summary>The recording's layout: what is written reads back the same, and every kind of damage is one clear error.</summary>
public sealed class SessionFormatTests
{
    /// <summary>
    /// Negative numbers, a flag set to true and two combined services make a lost sign or a dropped
    /// field show up in the comparison.
    /// </summary>
    private static readonly SessionHeader Header = new(AppVersion.Text, -42, "kitchen", true, 1280, 720,
        [new("Sound", 1), new("windowWidth", 900), new("skewersServed", -3)]) { Services = OutsideServices.AdNetwork | OutsideServices.ScreenCapture };

    /// <summary>
    /// Five different hashes, so that two swapped on the way would be noticed; the largest ulong
    /// needs all 64 bits to survive.
    /// </summary>
    private static readonly StateDigest Digest = new(1, 2, 3, 4, ulong.MaxValue);

    /// <summary>A small recording with every kind of record: frames with and without input, odd deltas and
    /// coordinates, a queued notification, answers of each shape and a failure, a digest and the end.</summary>
    private static byte[] Sample()
    {
        var file = new MemoryStream();
        var writer = new SessionWriter(file);
        writer.WriteHeader(Header);
        var b = writer.Block;
        // Without the Screen flag the zero sizes passed here don't count: the frame reads back
        // with the header's 1280 by 720.
        SessionRecords.WriteFrame(b, FrameFlags.WideDelta, 1.0 / 60, 0, 0, Vector2.Zero, [], []);
        // SameDelta repeats the frame before, so the 0 passed as delta reads back as 1/60.
        // FocusToggled flips the focus, which reads back as false here and stays so in the third
        // frame, where the flag is absent.
        SessionRecords.WriteFrame(b, FrameFlags.SameDelta | FrameFlags.Position | FrameFlags.Reports | FrameFlags.FocusToggled, 0, 0, 0,
            new Vector2(640.25f, -0f), [new PointerReport(false, true, new Vector2(3, 4.5f)), new PointerReport(true, false, new Vector2(-7, 1e7f))],
            [new KeyReport(Key.Space, true), new KeyReport(Key.Digit4, false)]);
        SessionRecords.WriteQueued(b, new QueuedNotice(2, 5, AdNotice.FailedToLoad) { Code = -1, Text = "no fill ✓" });
        // The answers are given frame 0 yet must read back with frame 1: their frame follows from
        // their place after the second frame record (index 1), not from this argument.
        SessionRecords.WriteAnswer(b, new TapeEntry(0, OutsideQuestion.FolderList) { Texts = ["a.png", "b.png"] });
        SessionRecords.WriteAnswer(b, new TapeEntry(0, OutsideQuestion.ClockNow) { Number = 638_000_000_000_000_000, Second = 2 });
        SessionRecords.WriteAnswer(b, new TapeEntry(0, OutsideQuestion.ShareDelivered) { Number = 3, Second = 2, Text = "save", Flag = true });
        SessionRecords.WriteAnswer(b, new TapeEntry(0, OutsideQuestion.OpenUrl) { FailureType = "IOException", FailureMessage = "refused" });
        // A new size and a delta that a float could not hold exactly, so a delta narrowed on the
        // way would fail the comparison.
        SessionRecords.WriteFrame(b, FrameFlags.WideDelta | FrameFlags.Screen, 0.1234567890123, 500, 700, Vector2.Zero, [], []);
        b.Byte((byte)RecordTag.Digest);
        // The digest is filed under the number of frames before it, which is why the reader finds
        // it at Digests[3].
        b.Unsigned(3);
        Digest.Write(b);
        // Ends the first block, with the three frames and the digest in it. The end record gets a
        // block of its own, so damage to the first is reported after frame 0 and a cut in the
        // second after frame 3.
        writer.EndBlock();
        b.Byte((byte)RecordTag.End);
        b.Unsigned(3);
        Digest.Write(b);
        writer.EndBlock();
        return file.ToArray();
    }

    [Fact]
    public void A_recording_reads_back_as_it_was_written()
    {
        var s = SessionReader.Parse(Sample(), AppVersion.Text);
        // Compared by itself because record equality doesn't look inside a list; the next step
        // then puts the parsed list into the expected header so that the remaining fields can be
        // compared at once.
        Assert.Equal(Header.Preferences, s.Header.Preferences);
        Assert.Equal(Header with { Preferences = s.Header.Preferences }, s.Header);
        Assert.Equal(3, s.Frames.Count);
        Assert.Equal([1.0 / 60, 1.0 / 60, 0.1234567890123], s.Frames.Select(f => f.Delta));
        var second = s.Frames[1];
        Assert.False(second.Focus);
        Assert.Equal(new Vector2(640.25f, -0f), second.Position);
        // Negative zero equals zero, so the comparison above would pass even if the sign were
        // lost.
        Assert.True(float.IsNegative(second.Position.Y));
        Assert.Equal([new PointerReport(false, true, new Vector2(3, 4.5f)), new PointerReport(true, false, new Vector2(-7, 1e7f))], second.Pointer);
        Assert.Equal([new KeyReport(Key.Space, true), new KeyReport(Key.Digit4, false)], second.Keys);
        Assert.Equal(new QueuedNotice(2, 5, AdNotice.FailedToLoad) { Code = -1, Text = "no fill ✓" }, Assert.Single(second.Queued));
        Assert.Equal((1280, 720), (s.Frames[0].Width, s.Frames[0].Height));
        Assert.Equal((500, 700, false), (s.Frames[2].Width, s.Frames[2].Height, s.Frames[2].Focus));

        Assert.Equal(["a.png", "b.png"], s.Tape[0].Texts);
        Assert.Equal((OutsideQuestion.ClockNow, 638_000_000_000_000_000L, 2L), (s.Tape[1].Question, s.Tape[1].Number, s.Tape[1].Second));
        Assert.Equal((3L, 2L, "save", true), (s.Tape[2].Number, s.Tape[2].Second, s.Tape[2].Text, s.Tape[2].Flag));
        Assert.Equal(("IOException", "refused"), (s.Tape[3].FailureType, s.Tape[3].FailureMessage));
        Assert.All(s.Tape, t => Assert.Equal(1, t.Frame));
        Assert.Equal(Digest, s.Digests[3]);
        Assert.Equal(Digest, s.FinalDigest);
    }

    /// <summary>
    /// Rows of a label, a change made to a good recording, and a part of the message expected for
    /// it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage()
    {
        var sample = Sample();
        int digestAt = IndexOfDigest(sample);
        // Bytes 0 to 3 are the magic, byte 4 the version, and bytes 5 to 8 the header's length, so
        // a cut at 12 leaves three bytes of header content. The last block takes 50 bytes: 4 of
        // length, 1 of tag, 1 of frame count, 40 for five hashes and 4 of checksum. Cutting 50
        // therefore removes exactly that block, and cutting 20 ends inside it.
        return new()
        {
            { "empty", _ => [], "not a Grillside recording" },
            { "another file", _ => "\x89PNG\r\n\x1a\n...."u8.ToArray(), "not a Grillside recording" },
            { "magic only", b => b[..4], "cut short after frame 0" },
            { "unknown version", b => With(b, 4, 9), "format version 9; this Grillside reads version 1 only" },
            { "another game version", _ => Recording(Header with { GameVersion = "0.0.1-other" }), "made by Grillside 0.0.1-other" },
            { "cut inside the header", b => b[..12], "cut short after frame 0" },
            { "cut inside a block", b => b[..(b.Length - 20)], "cut short after frame 3" },
            { "cut at a block's end, no end record", b => b[..(b.Length - 50)], "cut short after frame 3" },
            { "a damaged digest", b => With(b, digestAt, (byte)(b[digestAt] ^ 0x10)), "the block after frame 0 fails its checksum" },
            { "a huge block length", b => WithLength(b, uint.MaxValue), "a block of 4294967295 bytes" },
            { "data after the end", b => [.. b, 0], "data after its end" },
        };
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Each_kind_of_damage_is_one_clear_line(string what, Func<byte[], byte[]> damage, string expected)
    {
        // The recording is built afresh for the row, so no change carries over to another.
        var e = Assert.Throws<SessionFormatException>(() => SessionReader.Parse(damage(Sample()), AppVersion.Text));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
        Assert.False(string.IsNullOrWhiteSpace(what));
    }

    [Fact]
    public void A_record_inside_a_good_block_that_makes_no_sense_is_damage_too()
    {
        var file = new MemoryStream();
        var writer = new SessionWriter(file);
        writer.WriteHeader(Header);
        // EndBlock completes the block around this byte as usual, so the checksum holds and the
        // error has to come from reading the record itself.
        writer.Block.Byte(99);
        writer.EndBlock();
        var e = Assert.Throws<SessionFormatException>(() => SessionReader.Parse(file.ToArray(), AppVersion.Text));
        Assert.Contains("an unknown record 99", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_or_unreadable_file_is_one_clear_line()
    {
        var missing = Path.Combine(Path.GetTempPath(), $"grillside-no-such-{Guid.NewGuid():N}.grr");
        var e = Assert.Throws<SessionFormatException>(() => SessionReader.Read(missing, AppVersion.Text));
        Assert.Contains("cannot be read", e.Message, StringComparison.Ordinal);
        // This path exists but is a folder, so opening it fails in another way than the missing
        // file does, and must still end in the same kind of error.
        e = Assert.Throws<SessionFormatException>(() => SessionReader.Read(Path.GetTempPath(), AppVersion.Text));
        Assert.Contains("cannot be read", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A recording with a header and no end record. That is enough for the row with another game
    /// version, since the version is refused before the missing end is noticed.
    /// </summary>
    private static byte[] Recording(SessionHeader header)
    {
        var file = new MemoryStream();
        new SessionWriter(file).WriteHeader(header);
        return file.ToArray();
    }

    /// <summary>
    /// Changes one byte in a copy and leaves the array passed in as it was.
    /// </summary>
    private static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    /// <summary>Replaces the length of the first block after the header.</summary>
    private static byte[] WithLength(byte[] bytes, uint length)
    {
        var copy = bytes.ToArray();
        // Skips the magic and version (5 bytes), the header's length field (4), its content, and
        // its checksum (4), to land on the next block's length field.
        int header = 5 + 4 + (int)BinaryPrimitives.ReadUInt32LittleEndian(copy.AsSpan(5)) + 4;
        BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(header), length);
        return copy;
    }

    /// <summary>Where the first digest's first hash byte is: the digest record's tag, its frame count, then the hashes.</summary>
    private static int IndexOfDigest(byte[] bytes)
    {
        var poses = new byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(poses, Digest.Poses);
        // The count 3 fits in one byte as the writer stores it; a sample with many more frames
        // could need a longer count, and this pattern would no longer match. The tag keeps the
        // search from stopping at the end record, which holds the same count and hashes.
        byte[] record = [(byte)RecordTag.Digest, 3, .. poses];
        int at = bytes.AsSpan().IndexOf(record);
        return at + 2;
    }

}
