namespace Grillside.Engine.Preferences;

/// <summary>
/// Per-user folders where the game keeps its files, following each desktop's conventions. The
/// functions only compute paths; they create nothing. Environment variables are read through the
/// optional lookup (default: the process environment) so tests can pass fake ones.
/// </summary>
public static class AppPaths
{
    /// <summary>
    /// The folder for settings: Linux <c>$XDG_CONFIG_HOME/appName</c> or <c>~/.config/appName</c>;
    /// Windows <c>%APPDATA%\appName</c> (roaming application data); macOS
    /// <c>~/Library/Application Support/appName</c>.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="appName"/> is blank or not a single folder name.</exception>
    /// <exception cref="InvalidOperationException">The user's home folder cannot be determined.</exception>
    public static string ConfigDirectory(string appName, Func<string, string?>? environment = null) =>
        ConfigDirectory(appName, CurrentPlatform(), environment ?? Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>
    /// The folder for saves and other data: Linux <c>$XDG_DATA_HOME/appName</c> or
    /// <c>~/.local/share/appName</c>; Windows <c>%LOCALAPPDATA%\appName</c>; macOS
    /// <c>~/Library/Application Support/appName</c>.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="appName"/> is blank or not a single folder name.</exception>
    /// <exception cref="InvalidOperationException">The user's home folder cannot be determined.</exception>
    public static string DataDirectory(string appName, Func<string, string?>? environment = null) =>
        DataDirectory(appName, CurrentPlatform(), environment ?? Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary><see cref="ConfigDirectory(string, Func{string, string?}?)"/> for a given platform and known-folder lookup.</summary>
    internal static string ConfigDirectory(
        string appName,
        HostPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> knownFolder) =>
        UserFolder(appName, platform, environment, knownFolder, Environment.SpecialFolder.ApplicationData, "XDG_CONFIG_HOME", ".config");

    /// <summary><see cref="DataDirectory(string, Func{string, string?}?)"/> for a given platform and known-folder lookup.</summary>
    internal static string DataDirectory(
        string appName,
        HostPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> knownFolder) =>
        UserFolder(appName, platform, environment, knownFolder, Environment.SpecialFolder.LocalApplicationData, "XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>The per-user folder of one kind: a known folder on Windows, Application Support on macOS,
    /// the XDG variable or its default under the home folder elsewhere.</summary>
    private static string UserFolder(
        string appName,
        HostPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> knownFolder,
        Environment.SpecialFolder windowsFolder,
        string xdgVariable,
        string homeDefault)
    {
        CheckAppName(appName);
        var root = platform switch
        {
            HostPlatform.Windows => KnownFolder(knownFolder, windowsFolder),
            HostPlatform.MacOS => Path.Combine(Home(environment, knownFolder), "Library", "Application Support"),
            _ => XdgFolder(environment, xdgVariable) ?? Path.Combine(Home(environment, knownFolder), homeDefault),
        };
        return Path.Combine(root, appName);
    }

    private static HostPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    /// <summary>The variable's value, or null when unset, empty or relative (the XDG rules say to ignore relative paths).</summary>
    private static string? XdgFolder(Func<string, string?> environment, string variable)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : null;
    }

    private static string Home(Func<string, string?> environment, Func<Environment.SpecialFolder, string> knownFolder)
    {
        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home))
        {
            return home;
        }

        return KnownFolder(knownFolder, Environment.SpecialFolder.UserProfile);
    }

    private static string KnownFolder(Func<Environment.SpecialFolder, string> knownFolder, Environment.SpecialFolder folder)
    {
        var path = knownFolder(folder);
        if (string.IsNullOrEmpty(path))
        {
            throw new InvalidOperationException($"The user's {folder} folder is unknown on this system.");
        }

        return path;
    }

    private static void CheckAppName(string appName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"'{appName}' is not a single folder name.", nameof(appName));
        }
    }
}
