namespace Grillside.Desktop.Replay;

/// <summary>A recording read whole and checked: its header, frames, outside answers in order, digests
/// by frame count, and the end (frame count and final digest).</summary>
internal sealed class Session(SessionHeader header)
{
    public SessionHeader Header { get; } = header;

    public List<RecordedFrame> Frames { get; } = [];

    public List<TapeEntry> Tape { get; } = [];

    /// <summary>Digests by the number of frames run when each was taken.</summary>
    public Dictionary<int, StateDigest> Digests { get; } = [];

    public StateDigest FinalDigest { get; set; }

    /// <summary>Seconds of game frames the recording holds (the sum of its deltas).</summary>
    public double Seconds => Frames.Sum(f => f.Delta);
}
