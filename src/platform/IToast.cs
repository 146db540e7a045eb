namespace Grillside.Game.Platform;

/// <summary>
/// A short message over the game that tells the player what an action of theirs did ("3 screenshots
/// deleted"), shown for a few seconds and written to the log. The newest message replaces the one shown.
/// </summary>
public interface IToast
{
    /// <summary>Shows <paramref name="message"/> (one line, or two split by a line feed).</summary>
    void Show(string message);
}
