namespace Grillside.Desktop.Share;

/// <summary>Opens a file with the program the desktop associates with it.</summary>
internal interface IFileOpener
{
    /// <summary>Whether the desktop has an opener program at all.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the opener for a full path; false when it could not be started.</summary>
    bool Open(string path);
}
