namespace Grillside.Desktop.Platform;

/// <summary>A folder as a player reads it: under the home folder as "~/…".</summary>
public static class HomePath
{
    public static string Abbreviate(string path) => Abbreviate(path, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Abbreviate(string path, string? home)
    {
        if (string.IsNullOrEmpty(home)) return path;
        home = home.TrimEnd(Path.DirectorySeparatorChar);
        if (home.Length == 0) return path;
        if (path == home) return "~";
        return path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
