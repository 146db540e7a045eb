namespace Grillside.Game.Platform;

/// <summary>
/// The device's own runtime as the game reaches it: objects addressed by method and field name,
/// starting from the current activity. A phone answers with its system objects; the desktop host
/// answers with its own stand-ins (the applications installed on the machine).
/// </summary>
public interface IDeviceRuntime
{
    /// <summary>The running activity. Throws <see cref="RuntimeBridgeException"/> when the runtime cannot give it.</summary>
    IRuntimeObject CurrentActivity();
}
