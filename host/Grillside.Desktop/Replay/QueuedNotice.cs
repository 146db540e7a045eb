namespace Grillside.Desktop.Replay;

/// <summary>An ad notification as the main-thread queue ran it: its place in the frame's run, the
/// handle it belongs to (by creation order; for a rewarded interstitial's load, the load's number) and
/// its arguments (an error's code and message, a reward's type and amount, a paid value's micros and currency,
/// a completed load's ad handle or 0 with its error).</summary>
internal sealed record QueuedNotice(int Index, int Handle, AdNotice Kind)
{
    public long Number { get; init; }
    public int Code { get; init; }
    public double Amount { get; init; }
    public string Text { get; init; } = "";
}
