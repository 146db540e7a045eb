using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The live link opener seen through the recording: each link's outcome is recorded.</summary>
internal sealed class RecordingApplicationServices(IApplicationServices live, SessionRecorder recorder) : IApplicationServices
{
    public bool OpenUrl(string url) => recorder.Ask(OutsideQuestion.OpenUrl, () => live.OpenUrl(url), static (e, v) => e with { Flag = v });
}
