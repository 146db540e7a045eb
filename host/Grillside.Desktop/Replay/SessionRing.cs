using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Replay;

/// <summary>
/// The recordings the game keeps by itself, in the data folder's "recordings" folder: this session's and the
/// previous one's. At start the last session's recording becomes the previous one (the one before is deleted),
/// so a player who meets a fault, quits and comes back can still send it. Nothing else is kept.
/// </summary>
internal sealed class SessionRing(string dataDirectory)
{
    public const string FolderName = "recordings";
    public const string CurrentName = "session.grr";
    public const string PreviousName = "previous-session.grr";

    public string Folder { get; } = Path.Combine(dataDirectory, FolderName);

    public string Current => Path.Combine(Folder, CurrentName);

    public string Previous => Path.Combine(Folder, PreviousName);

    /// <summary>Moves the last session's recording aside and returns the path for this one's, or null (with one log line) when the folder cannot be used.</summary>
    public string? Rotate(Log log)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            if (File.Exists(Current)) File.Move(Current, Previous, overwrite: true);
            return Current;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"This session is not recorded: the folder '{Folder}' cannot be used ({e.Message}).");
            return null;
        }
    }
}
