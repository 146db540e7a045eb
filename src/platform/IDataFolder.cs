namespace Grillside.Game.Platform;

/// <summary>The application's persistent data folder. Names are plain file names inside it; a name that
/// would leave the folder is refused.</summary>
public interface IDataFolder
{
    /// <summary>The folder's full path.</summary>
    string FullPath { get; }

    bool Exists(string name);

    void Delete(string name);

    void WriteAllBytes(string name, byte[] data);

    /// <summary>File names in the folder matching a wildcard pattern ("*.png").</summary>
    IReadOnlyList<string> List(string pattern);

    /// <summary>Whether the folder's file system takes <paramref name="c"/> in a file name (Windows refuses ':').</summary>
    bool AcceptsInNames(char c) => Array.IndexOf(Path.GetInvalidFileNameChars(), c) < 0;
}
