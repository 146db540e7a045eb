namespace Grillside.Desktop.Replay;

/// <summary>How a replay ended: the frames played of those recorded, the game seconds they cover, and the first divergence, if any.</summary>
internal sealed record ReplayOutcome(int Played, int Recorded, double GameSeconds, ReplayDivergence? Divergence)
{
    public bool Matched => Divergence is null && Played == Recorded;

    public override string ToString() => Divergence is { } d
        ? $"the replay went another way at {d} after {Played} of {Recorded} frames."
        : $"the replay matched the recording: {Recorded} frames, {GameSeconds:0.0} s of play, every digest the same.";
}
