namespace Grillside.Desktop.Replay;

/// <summary>A recording that cannot be replayed: damaged, cut short, or from another format or game version.
/// The message is the one line the player sees.</summary>
internal sealed class SessionFormatException(string message) : Exception(message);
