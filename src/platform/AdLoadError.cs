namespace Grillside.Game.Platform;

/// <summary>Why a load failed: the network's code and message. Its text form is what debug lines show.</summary>
public sealed class AdLoadError(int code, string message)
{
    public int Code { get; } = code;

    public string Message { get; } = message;

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
