namespace Grillside.Game.Platform;

/// <summary>What the game asks of the application around it: opening links. Who the application is
/// lives in <see cref="Application"/>.</summary>
public interface IApplicationServices
{
    /// <summary>Opens a web address or app link with the system's handler; false (with a log line) when refused or failed.</summary>
    bool OpenUrl(string url);
}
