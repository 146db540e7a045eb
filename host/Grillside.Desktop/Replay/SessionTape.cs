namespace Grillside.Desktop.Replay;

/// <summary>
/// The recorded outside answers, handed out in order to the replay's services. A question the recording
/// does not have next (another question, or one asked in another frame) is a divergence: it is noted,
/// the first one kept, and a plain answer given so the game goes on to the end of the frame, where the
/// replay stops. A recorded failure is thrown again as the service threw it.
/// </summary>
internal sealed class SessionTape(IReadOnlyList<TapeEntry> entries)
{
    private int _at;

    /// <summary>The frame running (0-based; -1 before the first), kept by the playback.</summary>
    public int Frame { get; set; } = -1;

    public ReplayDivergence? Divergence { get; private set; }

    /// <summary>Answers left over.</summary>
    public int Remaining => entries.Count - _at;

    public TapeEntry Take(OutsideQuestion question)
    {
        if (_at < entries.Count && entries[_at] is var next && next.Question == question && next.Frame == Frame)
        {
            _at++;
            if (next.FailureType is not null) throw OutsideFailure.Recreate(next);
            return next;
        }
        Diverge(_at < entries.Count
            ? $"the game asked {question} where the recording has {entries[_at].Question} in frame {entries[_at].Frame + 1}"
            : $"the game asked {question} after the recording's last answer");
        return new TapeEntry(Frame, question);
    }

    /// <summary>The next answer when it is a share result delivered at this point (inside a frame or between two).</summary>
    public bool TryTakeDelivery(bool inFrame, out TapeEntry delivery)
    {
        if (_at < entries.Count && entries[_at] is { Question: OutsideQuestion.ShareDelivered } next && next.Flag == inFrame && next.Frame == Frame)
        {
            _at++;
            delivery = next;
            return true;
        }
        delivery = null!;
        return false;
    }

    public void Diverge(string detail) => Divergence ??= new ReplayDivergence(Frame + 1, "outside answers", detail);
}
