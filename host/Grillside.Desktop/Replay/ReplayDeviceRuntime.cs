using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The device runtime of a replay: the recorded objects, numbers, texts and failures, in order.</summary>
internal sealed class ReplayDeviceRuntime(SessionTape tape) : IDeviceRuntime, IRuntimeObject
{
    public IRuntimeObject CurrentActivity()
    {
        tape.Take(OutsideQuestion.RuntimeActivity);
        return this;
    }

    public IRuntimeObject Call(string method, params ReadOnlySpan<int> arguments)
    {
        tape.Take(OutsideQuestion.RuntimeCall);
        return this;
    }

    public int CallInt(string method, params ReadOnlySpan<int> arguments) => (int)tape.Take(OutsideQuestion.RuntimeCallInt).Number;

    public string GetString(string field) => tape.Take(OutsideQuestion.RuntimeGetString).Text;
}
