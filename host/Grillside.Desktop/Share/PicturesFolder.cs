namespace Grillside.Desktop.Share;

/// <summary>
/// The user's pictures folder: $XDG_PICTURES_DIR when it holds an absolute path, else the system's own
/// answer, which on Linux reads the XDG_PICTURES_DIR line of user-dirs.dirs in the config folder and
/// falls back to ~/Pictures. The folder may not exist yet; saving creates it.
/// </summary>
internal static class PicturesFolder
{
    public const string PicturesKey = "XDG_PICTURES_DIR";

    /// <summary>The folder's full path, or null when the system names none.</summary>
    /// <param name="environment">Reads an environment variable (the process's own by default).</param>
    /// <param name="systemFolder">The system's pictures folder, or an empty string for none.</param>
    public static string? Resolve(Func<string, string?>? environment = null, Func<string>? systemFolder = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        systemFolder ??= SystemPictures;
        if (environment(PicturesKey) is { Length: > 0 } fromEnvironment && Path.IsPathRooted(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        var system = systemFolder();
        return string.IsNullOrEmpty(system) ? null : Path.GetFullPath(system);
    }

    // Not verified: a user who has never saved a picture may have no such folder yet.
    private static string SystemPictures() =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
}
