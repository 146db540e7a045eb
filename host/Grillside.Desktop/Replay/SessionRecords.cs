/*
 * Turns frames, queued ad notices and outside answers into bytes and back, in matching write and
 * read pairs. The writers put a tag byte first; the readers start just after it, so their caller
 * must have consumed the tag to know which one to call. Nothing in a record names its fields: a
 * flag byte, a notice kind or an outside question decides what follows, so both halves of a pair
 * must change together and keep the same order. Frames are stored as differences, so they can only
 * be read in sequence, each with the one before it. Unknown kinds, keys and questions are reported
 * as damage.
 */
using System.Numerics;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Replay;

/// <summary>Writes and reads each record's fields; one place for the layout that docs/recording-format.md describes.</summary>
internal static class SessionRecords
{
    /// <summary>
    /// The caller has already compared this frame with the last one and set the flags; a value
    /// whose flag is clear is not written, even though it is passed in. A focus change has no bytes
    /// of its own, since the flag alone tells it.
    /// </summary>
    public static void WriteFrame(SessionBuffer b, FrameFlags flags, double delta, int width, int height, Vector2 position,
        IReadOnlyList<PointerReport> pointer, IReadOnlyList<KeyReport> keys)
    {
        b.Byte((byte)RecordTag.Frame);
        b.Byte((byte)flags);
        if ((flags & FrameFlags.SameDelta) == 0)
        {
            // The short form is used when the delta survives a trip through float: 0.25 does,
            // while 0.1 would come back slightly different and make the replay drift, so it is
            // kept as a double.
            if ((flags & FrameFlags.WideDelta) != 0) b.Double(delta);
            else b.Float((float)delta);
        }
        if ((flags & FrameFlags.Screen) != 0)
        {
            b.Unsigned((ulong)width);
            b.Unsigned((ulong)height);
        }
        if ((flags & FrameFlags.Position) != 0)
        {
            b.Coordinate(position.X);
            b.Coordinate(position.Y);
        }
        // Without reports not even the two counts are written. When only one list has entries, the
        // other still writes a zero count, because the reader expects both.
        if ((flags & FrameFlags.Reports) == 0) return;
        b.Unsigned((ulong)pointer.Count);
        for (int i = 0; i < pointer.Count; i++)
        {
            var r = pointer[i];
            b.Byte((byte)((r.HoldKey ? 1 : 0) | (r.Down ? 2 : 0)));
            b.Coordinate(r.Position.X);
            b.Coordinate(r.Position.Y);
        }
        b.Unsigned((ulong)keys.Count);
        // The key's number sits above the down bit: key 10 pressed gives 21, released 20. One byte
        // leaves seven bits for the key, so a number above 127 would lose its top bits.
        for (int i = 0; i < keys.Count; i++) b.Byte((byte)(((int)keys[i].Key << 1) | (keys[i].Down ? 1 : 0)));
    }

    /// <summary>
    /// Rebuilds a full frame by filling whatever the record omits from the previous frame, which is
    /// null only for the first. The defaults used then must equal the recorder's starting values:
    /// the header's size, focus held and position zero.
    /// </summary>
    public static RecordedFrame ReadFrame(ref SessionBytes r, RecordedFrame? previous, SessionHeader header)
    {
        var flags = (FrameFlags)r.Byte();
        double delta = (flags & FrameFlags.SameDelta) != 0 ? previous?.Delta ?? throw r.Damaged("a repeated delta with none before")
            : (flags & FrameFlags.WideDelta) != 0 ? r.Double() : r.Float();
        // NaN fails the finite test, and a negative delta is refused too; zero is accepted.
        if (!double.IsFinite(delta) || delta < 0) throw r.Damaged($"a frame delta of {delta}");
        // The first frame's screen is the one the world was built for unless the record says otherwise.
        int width = previous?.Width ?? header.Width, height = previous?.Height ?? header.Height;
        if ((flags & FrameFlags.Screen) != 0)
        {
            width = r.Count(ushort.MaxValue);
            height = r.Count(ushort.MaxValue);
        }
        // The flag flips the last known state rather than giving the new one: from the initial
        // true, a first toggle gives false, and frames without the flag stay false until the next.
        bool focus = (previous?.Focus ?? true) ^ ((flags & FrameFlags.FocusToggled) != 0);
        var position = previous?.Position ?? Vector2.Zero;
        if ((flags & FrameFlags.Position) != 0) position = new Vector2(r.Coordinate(), r.Coordinate());
        PointerReport[] pointer = [];
        KeyReport[] keys = [];
        if ((flags & FrameFlags.Reports) != 0)
        {
            pointer = new PointerReport[r.Count(MaxReports)];
            for (int i = 0; i < pointer.Length; i++)
            {
                byte bits = r.Byte();
                pointer[i] = new PointerReport((bits & 1) != 0, (bits & 2) != 0, new Vector2(r.Coordinate(), r.Coordinate()));
            }
            keys = new KeyReport[r.Count(MaxReports)];
            for (int i = 0; i < keys.Length; i++)
            {
                byte bits = r.Byte();
                var key = (Key)(bits >> 1);
                // The shift can yield numbers that no key has, so they are refused here before
                // they can reach the game as input.
                if (!Enum.IsDefined(key) || key == Key.None) throw r.Damaged($"an unknown key {bits >> 1}");
                keys[i] = new KeyReport(key, (bits & 1) != 0);
            }
        }
        return new RecordedFrame { Delta = delta, Width = width, Height = height, Focus = focus, Position = position, Pointer = pointer, Keys = keys };
    }

    /// <summary>The most names one folder listing may carry.</summary>
    public const int MaxTexts = 65536;

    /// <summary>The most reports one frame may carry: far more than hands can make in a frame.</summary>
    public const int MaxReports = 4096;

    /// <summary>
    /// The kind is written before its details because it selects them. Kinds without a case here
    /// end after the kind byte, and ReadQueued returns those with no further reading.
    /// </summary>
    public static void WriteQueued(SessionBuffer b, QueuedNotice n)
    {
        b.Byte((byte)RecordTag.Queued);
        b.Unsigned((ulong)n.Index);
        b.Unsigned((ulong)n.Handle);
        b.Byte((byte)n.Kind);
        switch (n.Kind)
        {
            case AdNotice.FailedToLoad:
                b.Signed(n.Code);
                b.Text(n.Text);
                break;
            case AdNotice.FailedToShow or AdNotice.FailedToPresent:
                b.Text(n.Text);
                break;
            case AdNotice.EarnedReward or AdNotice.ShowRewarded:
                b.Text(n.Text);
                b.Double(n.Amount);
                break;
            case AdNotice.Paid:
                b.Signed(n.Number);
                b.Text(n.Text);
                break;
            case AdNotice.LoadCompleted:
                b.Unsigned((ulong)n.Number);
                // A nonzero number stands alone; zero is followed by a code and a text. So 7 is
                // written as just 7, and 0 is the reader's cue to go on.
                if (n.Number == 0)
                {
                    b.Signed(n.Code);
                    b.Text(n.Text);
                }
                break;
        }
    }

    public static QueuedNotice ReadQueued(ref SessionBytes r)
    {
        int index = r.Count(int.MaxValue), handle = r.Count(int.MaxValue);
        var kind = (AdNotice)r.Byte();
        var n = new QueuedNotice(index, handle, kind);
        // Members in a with expression are evaluated in the order written, so each arm must list
        // its reads in the order WriteQueued wrote them. Swapping Code and Text would misread the
        // bytes.
        return kind switch
        {
            AdNotice.Loaded or AdNotice.Opening or AdNotice.Closed or AdNotice.DidPresent or AdNotice.DidDismiss
                or AdNotice.DeveloperVideo or AdNotice.DeveloperInterstitial => n,
            AdNotice.FailedToLoad => n with { Code = r.Int(), Text = r.Text() },
            AdNotice.FailedToShow or AdNotice.FailedToPresent => n with { Text = r.Text() },
            AdNotice.EarnedReward or AdNotice.ShowRewarded => n with { Text = r.Text(), Amount = r.Double() },
            AdNotice.Paid => n with { Number = r.Signed(), Text = r.Text() },
            AdNotice.LoadCompleted => ReadLoadCompleted(ref r, n),
            _ => throw r.Damaged($"an unknown ad notification {(int)kind}"),
        };
    }

    private static QueuedNotice ReadLoadCompleted(ref SessionBytes r, QueuedNotice n)
    {
        long ad = r.Count(int.MaxValue);
        return ad != 0 ? n with { Number = ad } : n with { Code = r.Int(), Text = r.Text() };
    }

    public static void WriteAnswer(SessionBuffer b, TapeEntry a)
    {
        b.Byte((byte)RecordTag.Answer);
        b.Byte((byte)a.Question);
        // A failure replaces the answer whatever the question's shape: 1, the exception type and
        // its message. A given answer starts with 0 and then its shape's fields.
        if (a.FailureType is { } type)
        {
            b.Byte(1);
            b.Text(type);
            b.Text(a.FailureMessage);
            return;
        }
        b.Byte(0);
        switch (Shape(a.Question))
        {
            case AnswerShape.Flag: b.Byte(a.Flag ? (byte)1 : (byte)0); break;
            case AnswerShape.Number: b.Signed(a.Number); break;
            case AnswerShape.Text: b.Text(a.Text); break;
            case AnswerShape.Texts:
                b.Unsigned((ulong)a.Texts.Count);
                foreach (var t in a.Texts) b.Text(t);
                break;
            case AnswerShape.Time:
                b.Signed(a.Number);
                b.Byte((byte)a.Second);
                break;
            case AnswerShape.Size:
                b.Unsigned((ulong)a.Number);
                b.Unsigned((ulong)a.Second);
                break;
            case AnswerShape.Delivery:
                b.Unsigned((ulong)a.Number);
                b.Byte((byte)a.Second);
                b.Text(a.Text);
                b.Byte(a.Flag ? (byte)1 : (byte)0);
                break;
        }
    }

    /// <summary>
    /// The frame number is not stored in the record; the caller supplies the one the answer belongs
    /// to.
    /// </summary>
    public static TapeEntry ReadAnswer(ref SessionBytes r, int frame)
    {
        var question = (OutsideQuestion)r.Byte();
        // This must come before Shape, which maps an unknown question to None and would let it
        // pass as an answer without content.
        if (!Enum.IsDefined(question)) throw r.Damaged($"an unknown outside question {(int)question}");
        var a = new TapeEntry(frame, question);
        switch (r.Byte())
        {
            case 0: break;
            case 1: return a with { FailureType = r.Text(), FailureMessage = r.Text() };
            default: throw r.Damaged("an answer that is neither given nor failed");
        }
        return Shape(question) switch
        {
            AnswerShape.Flag => a with { Flag = r.Byte() != 0 },
            AnswerShape.Number => a with { Number = r.Signed() },
            AnswerShape.Text => a with { Text = r.Text() },
            AnswerShape.Texts => a with { Texts = ReadTexts(ref r) },
            AnswerShape.Time => a with { Number = r.Signed(), Second = r.Byte() },
            AnswerShape.Size => a with { Number = r.Count(ushort.MaxValue), Second = r.Count(ushort.MaxValue) },
            AnswerShape.Delivery => a with { Number = r.Count(int.MaxValue), Second = r.Byte(), Text = r.Text(), Flag = r.Byte() != 0 },
            _ => a,
        };
    }

    private static string[] ReadTexts(ref SessionBytes r)
    {
        var texts = new string[r.Count(MaxTexts)];
        for (int i = 0; i < texts.Length; i++) texts[i] = r.Text();
        return texts;
    }

    /// <summary>
    /// These values are never written, only the question is, so their order is free to change.
    /// </summary>
    private enum AnswerShape { None, Flag, Number, Text, Texts, Time, Size, Delivery }

    /// <summary>
    /// Both WriteAnswer and ReadAnswer take the layout from here. Moving a question to another
    /// shape changes its bytes, and recordings made before would be misread. Questions not listed
    /// record only that the call returned or failed.
    /// </summary>
    private static AnswerShape Shape(OutsideQuestion q) => q switch
    {
        OutsideQuestion.AdIsLoaded or OutsideQuestion.OpenUrl or OutsideQuestion.ShareTargetExists
            or OutsideQuestion.FolderExists or OutsideQuestion.FolderAcceptsInNames => AnswerShape.Flag,
        OutsideQuestion.RuntimeCallInt or OutsideQuestion.CaptureWidth or OutsideQuestion.CaptureHeight => AnswerShape.Number,
        OutsideQuestion.RuntimeGetString => AnswerShape.Text,
        OutsideQuestion.FolderList => AnswerShape.Texts,
        OutsideQuestion.ClockNow => AnswerShape.Time,
        OutsideQuestion.CaptureRead => AnswerShape.Size,
        OutsideQuestion.ShareDelivered => AnswerShape.Delivery,
        _ => AnswerShape.None,
    };
}
