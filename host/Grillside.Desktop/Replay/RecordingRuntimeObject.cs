/*
 * Passes each runtime call to the live object through the recorder, together with a function that
 * puts the answer into the tape entry. An object result is wrapped again, so calls chained on it
 * are recorded too.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>An object of the device runtime seen through the recording (see <see cref="RecordingDeviceRuntime"/>).</summary>
internal sealed class RecordingRuntimeObject(IRuntimeObject live, SessionRecorder recorder) : IRuntimeObject
{
    public IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
    {
        // A lambda cannot capture a span, so the arguments are copied to an array first.
        int[] copy = arguments.ToArray();
        return new RecordingRuntimeObject(recorder.Ask(OutsideQuestion.RuntimeCall, () => live.Call(method, copy), static (e, _) => e), recorder);
    }

    public int CallInt(string method, params ReadOnlySpan<int> arguments)
    {
        int[] copy = arguments.ToArray();
        return recorder.Ask(OutsideQuestion.RuntimeCallInt, () => live.CallInt(method, copy), static (e, v) => e with { Number = v });
    }

    public string GetString(string field) =>
        recorder.Ask(OutsideQuestion.RuntimeGetString, () => live.GetString(field), static (e, v) => e with { Text = v });
}
