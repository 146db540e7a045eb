using Grillside.Desktop.Platform;

namespace Grillside.Desktop.Tests.Platform;

public sealed class InstalledApplicationsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "grillside-xdg-" + Guid.NewGuid().ToString("N"));

    private string Entry(string dataFolder, string relative)
    {
        var path = Path.Combine(_root, dataFolder, "applications", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "[Desktop Entry]\nType=Application\n");
        return path;
    }

    private string Folder(string name) => Path.Combine(_root, name);

    [Fact]
    public void Desktop_entries_are_listed_by_id_home_first_each_id_once()
    {
        Entry("home", "org.example.Editor.desktop");
        Entry("home", "games/Chess.desktop");
        Entry("home", "notes.txt");
        Entry("sys", "org.example.Editor.desktop"); // hidden by the one in the home folder
        Entry("sys", "com.facebook.katana.lite.desktop");
        Entry("local", "Calc.desktop");
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Folder("home"),
            ["XDG_DATA_DIRS"] = $"{Folder("local")}:relative/share::{Folder("missing")}:{Folder("sys")}",
        };

        var ids = InstalledApplications.DesktopEntryIds(name => env.GetValueOrDefault(name));

        Assert.Equal(["games-Chess", "org.example.Editor", "Calc", "com.facebook.katana.lite"], ids);
    }

    [Fact]
    public void Without_the_variables_the_home_default_and_the_system_folders_are_read()
    {
        Entry(Path.Combine("h", ".local", "share"), "Mine.desktop");
        var env = new Dictionary<string, string?> { ["HOME"] = Folder("h") };
        var ids = InstalledApplications.DesktopEntryIds(name => env.GetValueOrDefault(name));
        Assert.Equal("Mine", ids[0]);
    }

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
