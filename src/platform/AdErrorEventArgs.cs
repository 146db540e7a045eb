namespace Grillside.Game.Platform;

/// <summary>The notification that a loaded ad could not be shown, with the network's reason.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
