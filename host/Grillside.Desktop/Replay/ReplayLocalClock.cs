using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The local clock of a replay: the recorded readings, in order.</summary>
internal sealed class ReplayLocalClock(SessionTape tape) : ILocalClock
{
    public DateTime Now
    {
        get
        {
            var e = tape.Take(OutsideQuestion.ClockNow);
            return e.Number is >= 0 and <= 3155378975999999999 && e.Second is >= 0 and <= 2
                ? new DateTime(e.Number, (DateTimeKind)e.Second)
                : DateTime.UnixEpoch;
        }
    }
}
