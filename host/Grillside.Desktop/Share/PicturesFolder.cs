namespace Grillside.Desktop.Share;

/// <summary>
/// The user's pictures folder. On Linux it is the XDG one: $XDG_PICTURES_DIR when set, else the
/// XDG_PICTURES_DIR line of user-dirs.dirs in the config folder, else ~/Pictures (a line naming the
/// home folder itself switches the folder off, and ~/Pictures is used). Elsewhere it is the system's.
/// </summary>
internal static class PicturesFolder
{
    public const string UserDirsFile = "user-dirs.dirs";
    public const string PicturesKey = "XDG_PICTURES_DIR";

    /// <summary>The folder's full path (it may not exist yet), or null when there is no home folder to place it in.</summary>
    public static string? Resolve(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var home = environment("HOME");
        if (!OperatingSystem.IsLinux())
        {
            var system = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (!string.IsNullOrEmpty(system)) return system;
        }
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) return null;

        if (environment(PicturesKey) is { Length: > 0 } fromEnvironment && Path.IsPathRooted(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (FromUserDirs(Path.Combine(config, UserDirsFile), home) is { } fromFile) return fromFile;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures folder a user-dirs.dirs file names, or null when it names none (or only the home folder).</summary>
    public static string? FromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            if (!File.Exists(file)) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal)) continue;
            var value = line[(PicturesKey.Length + 1)..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            // The file's format allows only "$HOME/…" or an absolute path.
            string? path = value == "$HOME" || value == "$HOME/" ? null
                : value.StartsWith("$HOME/", StringComparison.Ordinal) ? Path.Combine(home, value["$HOME/".Length..])
                : value.StartsWith('/') ? value
                : null;
            return path is null ? null : Path.GetFullPath(path);
        }
        return null;
    }
}
