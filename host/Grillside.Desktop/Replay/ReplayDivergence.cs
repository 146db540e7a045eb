namespace Grillside.Desktop.Replay;

/// <summary>Where a replay first went another way than the recording: the frame (counted from 1) and what differed.</summary>
internal sealed record ReplayDivergence(int Frame, string Part, string Detail)
{
    public override string ToString() => $"frame {Frame}: {Part} differ ({Detail})";
}
