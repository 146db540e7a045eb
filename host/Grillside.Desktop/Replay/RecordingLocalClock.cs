using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The local clock seen through the recording: every reading the game takes is recorded.</summary>
internal sealed class RecordingLocalClock(ILocalClock live, SessionRecorder recorder) : ILocalClock
{
    public DateTime Now => recorder.Ask(OutsideQuestion.ClockNow, () => live.Now, static (e, v) => e with { Number = v.Ticks, Second = (long)v.Kind });
}
