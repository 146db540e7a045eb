namespace Grillside.Game.Platform;

/// <summary>What the game asks of the application around it: who it is, and opening links.</summary>
public interface IApplicationServices
{
    /// <summary>The application's identifier (reverse-domain form, e.g. "com.publisher.game").</summary>
    string Identifier { get; }

    /// <summary>The product name shown to the player.</summary>
    string ProductName { get; }

    /// <summary>Opens a web address or app link with the system's handler; false (with a log line) when refused or failed.</summary>
    bool OpenUrl(string url);
}
