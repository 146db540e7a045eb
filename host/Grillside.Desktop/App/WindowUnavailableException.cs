namespace Grillside.Desktop.App;

/// <summary>The game window cannot be opened on this machine (no display, or one that cannot be reached):
/// a fact about where the game runs, said in one line, not a fault of the game with a stack trace.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);
