using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;

namespace Grillside.Desktop.Tests.Platform;

public sealed class HostPathsTests
{
    [Fact]
    public void A_data_dir_holds_preferences_log_and_data()
    {
        var dir = Path.Combine(Path.GetTempPath(), "gs-dir");
        var paths = HostPaths.For(new HostOptions { DataDirectory = dir });
        Assert.Equal(Path.Combine(dir, "preferences.json"), paths.PreferencesFile);
        Assert.Equal(Path.Combine(dir, "grillside.log"), paths.LogFile);
        Assert.Equal(dir, paths.DataDirectory);
    }

    [Fact]
    public void Without_one_the_user_folders_are_used()
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = "/cfg", ["XDG_DATA_HOME"] = "/share", ["HOME"] = "/home/chef" };
        var paths = HostPaths.For(new HostOptions(), name => env.GetValueOrDefault(name));
        Assert.Equal("/cfg/Grillside/preferences.json", paths.PreferencesFile);
        Assert.Equal("/share/Grillside/grillside.log", paths.LogFile);
    }
}
