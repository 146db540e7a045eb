using Grillside.Desktop.CommandLine;
using Grillside.Engine.Preferences;

namespace Grillside.Desktop.App;

/// <summary>Where the host keeps its files: the user's config and data folders, or one folder given with --data-dir.</summary>
public sealed record HostPaths(string ConfigDirectory, string DataDirectory)
{
    public const string AppFolderName = "Grillside";

    public string PreferencesFile => Path.Combine(ConfigDirectory, "preferences.json");

    public string LogFile => Path.Combine(DataDirectory, "grillside.log");

    public static HostPaths For(HostOptions options, Func<string, string?>? environment = null)
    {
        if (options.DataDirectory is { } dir)
        {
            var full = Path.GetFullPath(dir);
            return new HostPaths(full, full);
        }
        return new HostPaths(AppPaths.ConfigDirectory(AppFolderName, environment), AppPaths.DataDirectory(AppFolderName, environment));
    }
}
