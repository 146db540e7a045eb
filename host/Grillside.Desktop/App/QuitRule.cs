namespace Grillside.Desktop.App;

/// <summary>When the loop should end after a frame: a quit signal came, the window was closed, the game asked to quit, or --quit-after's game time ran out.</summary>
internal sealed class QuitRule(double? quitAfterSeconds, QuitSignals? signals = null)
{
    public string? Reason { get; private set; }

    public bool ShouldQuit(bool windowClosed, bool gameRequested, double gameTime)
    {
        Reason = signals?.Received is { } signal ? $"{signal} was received"
            : windowClosed ? "the window was closed"
            : gameRequested ? "the game asked to quit"
            : quitAfterSeconds is { } limit && gameTime + 1e-9 >= limit ? $"--quit-after {limit:0.###} s of game time ran out"
            : null;
        return Reason is not null;
    }
}
