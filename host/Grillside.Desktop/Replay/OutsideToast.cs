using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The toast seen through the recording: the game's messages are shown as they are, and the line the
/// toast writes is the toast's, not the game's (a replay has no toast to write it).</summary>
internal sealed class OutsideToast(IToast live, SessionRecorder recorder) : IToast
{
    public void Show(string message)
    {
        using var outside = recorder.Outside();
        live.Show(message);
    }
}
