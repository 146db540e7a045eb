using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The share sheet of a replay: shows nothing; each request's recorded results are delivered where
/// they were, inside the game's call or (by <see cref="DeliverBetweenFrames"/>) between two frames.</summary>
internal sealed class ReplayShareSheet(SessionTape tape) : IShareSheet
{
    private readonly Dictionary<int, ShareRequest> _open = [];
    private int _next;

    public void Open(ShareRequest request)
    {
        _open[++_next] = request;
        Deliver(inFrame: true);
        tape.Take(OutsideQuestion.ShareOpen);
    }

    public bool TargetExists(string target) => tape.Take(OutsideQuestion.ShareTargetExists).Flag;

    /// <summary>Delivers the results the recording has at this point between two frames.</summary>
    public void DeliverBetweenFrames() => Deliver(inFrame: false);

    private void Deliver(bool inFrame)
    {
        while (tape.TryTakeDelivery(inFrame, out var d))
        {
            if (!_open.Remove((int)d.Number, out var request))
            {
                tape.Diverge($"a share result for request {d.Number}, which the game never opened");
                continue;
            }
            request.Handler?.Invoke((ShareResult)d.Second, d.Text);
        }
    }
}
