using Grillside.Engine;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Replay;

/// <summary>
/// Plays a recording into a world frame by frame: before each frame the results the share sheet
/// delivered between frames, the screen, focus, pointer and key reports as recorded; then the frame with
/// the recorded delta, its queue fed with the recorded ad notifications; after it, the digest compared
/// where the recording has one. Stops at the first divergence or at the recording's end.
/// </summary>
internal sealed class SessionPlayback(Session session, World world, SessionTape tape, ReplayAdNetwork ads, ReplayShareSheet sheet)
{
    /// <summary>Frames played so far.</summary>
    public int Played { get; private set; }

    public ReplayDivergence? Divergence { get; private set; }

    public bool Done => Divergence is not null || Played == session.Frames.Count;

    /// <summary>Plays the next frame, drawn by <paramref name="draw"/> (null headless).</summary>
    public void Step(Action? draw)
    {
        if (Done) return;
        var frame = session.Frames[Played];
        sheet.DeliverBetweenFrames();
        world.Screen.Resize(frame.Width, frame.Height);
        world.Screen.HasFocus = frame.Focus;
        foreach (var r in frame.Pointer) world.Pointer.Report(r);
        foreach (var k in frame.Keys) world.Keys.Report(k);
        world.Pointer.Move(frame.Position);
        ads.BeginFrame(frame.Queued);
        tape.Frame = Played;
        world.RunFrame(frame.Delta, draw);
        Played++;

        if (tape.Divergence is { } odd)
        {
            Divergence = odd;
            return;
        }
        if (!ads.FrameFed)
        {
            Divergence = new ReplayDivergence(Played, "ad notifications", "the main-thread queue ran fewer items than recorded");
            return;
        }
        if (session.Digests.TryGetValue(Played, out var expected)) Compare(expected);
        if (Played == session.Frames.Count && Divergence is null) Compare(session.FinalDigest);
    }

    private void Compare(StateDigest expected)
    {
        var actual = WorldDigest.Of(world);
        if (actual.FirstDifference(expected) is { } part)
            Divergence = new ReplayDivergence(Played, PartName(part), "the digest differs from the recorded one");
    }

    public static string PartName(DigestPart part) => part switch
    {
        DigestPart.Poses => "object poses",
        DigestPart.Active => "active flags",
        DigestPart.Preferences => "stored preferences",
        DigestPart.Counters => "level counters",
        _ => "log line counts",
    };
}
