namespace Grillside.Desktop.Platform;

/// <summary>
/// The applications installed on this machine, by id. On Linux these are the desktop entries of the
/// XDG data folders (<c>$XDG_DATA_HOME</c>, then each of <c>$XDG_DATA_DIRS</c>): a file
/// <c>applications/org/example/Editor.desktop</c> has the id "org-example-Editor", the same
/// reverse-domain form a phone's package names take. A folder that comes earlier hides an entry of
/// the same id in a later one. Other systems list nothing.
/// </summary>
public static class InstalledApplications
{
    private const string EntrySuffix = ".desktop";
    private const string DefaultDataDirs = "/usr/local/share/:/usr/share/";

    // Entries sit at most a few folders deep; the cap keeps a symbolic-link loop from running away.
    private static readonly EnumerationOptions Walk = new()
    {
        RecurseSubdirectories = true,
        MaxRecursionDepth = 8,
        IgnoreInaccessible = true,
        MatchCasing = MatchCasing.CaseSensitive,
    };

    /// <summary>The ids on this machine, read afresh.</summary>
    public static IReadOnlyList<string> List() =>
        OperatingSystem.IsLinux() ? DesktopEntryIds(Environment.GetEnvironmentVariable) : [];

    /// <summary>The desktop entry ids under the XDG data folders the environment names, in folder order, each once.</summary>
    public static IReadOnlyList<string> DesktopEntryIds(Func<string, string?> environment) =>
        DesktopEntries(environment).ConvertAll(e => e.Id);

    /// <summary>The desktop entries under the XDG data folders the environment names, by id and file, in folder
    /// order; of several with one id, the first (the one the desktop uses).</summary>
    public static List<(string Id, string File)> DesktopEntries(Func<string, string?> environment)
    {
        var entries = new List<(string Id, string File)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var dataFolder in DataFolders(environment))
        {
            var applications = Path.Combine(dataFolder, "applications");
            foreach (var entry in EntriesIn(applications))
            {
                if (seen.Add(entry.Id)) entries.Add(entry);
            }
        }
        return entries;
    }

    private static IEnumerable<string> DataFolders(Func<string, string?> environment)
    {
        var home = Absolute(environment("XDG_DATA_HOME"));
        if (home is null && Absolute(environment("HOME")) is { } userHome) home = Path.Combine(userHome, ".local", "share");
        if (home is not null) yield return home;
        var dirs = environment("XDG_DATA_DIRS");
        if (string.IsNullOrEmpty(dirs)) dirs = DefaultDataDirs;
        foreach (var dir in dirs.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Absolute(dir) is { } d) yield return d;
        }
    }

    // The XDG rules say to ignore relative paths.
    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;

    private static List<(string Id, string File)> EntriesIn(string applications)
    {
        var entries = new List<(string Id, string File)>();
        try
        {
            if (!Directory.Exists(applications)) return entries;
            foreach (var file in Directory.EnumerateFiles(applications, "*" + EntrySuffix, Walk))
            {
                var relative = Path.GetRelativePath(applications, file);
                entries.Add((relative[..^EntrySuffix.Length].Replace(Path.DirectorySeparatorChar, '-'), file));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be read holds nothing this user can run.
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));
        return entries;
    }
}
