using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The device runtime seen through the recording: every object, number and text it answers, and every failure, in order.</summary>
internal sealed class RecordingDeviceRuntime(IDeviceRuntime live, SessionRecorder recorder) : IDeviceRuntime
{
    public IRuntimeObject CurrentActivity() =>
        new RecordingRuntimeObject(recorder.Ask(OutsideQuestion.RuntimeActivity, live.CurrentActivity, static (e, _) => e), recorder);
}
