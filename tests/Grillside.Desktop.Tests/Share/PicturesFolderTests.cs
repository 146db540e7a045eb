using Grillside.Desktop.Share;

namespace Grillside.Desktop.Tests.Share;

public sealed class PicturesFolderTests
{
    [Theory]
    [InlineData(null, null, "/home/cook/Pictures")]
    [InlineData("/srv/shots", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/srv/shots")]
    [InlineData(null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/cook/Bilder")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/mnt/photos\"", "/mnt/photos")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME\"", "/home/cook/Pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative/dir\"", "/home/cook/Pictures")]
    public void The_xdg_pictures_folder_comes_from_the_environment_then_user_dirs_then_home(string? variable, string? userDirs, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var config = Path.Combine(Path.GetTempPath(), "grillside-xdg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(config);
        try
        {
            if (userDirs is not null) File.WriteAllText(Path.Combine(config, PicturesFolder.UserDirsFile), userDirs);
            var env = new Dictionary<string, string?> { ["HOME"] = "/home/cook", ["XDG_CONFIG_HOME"] = config, ["XDG_PICTURES_DIR"] = variable };
            Assert.Equal(expected, PicturesFolder.Resolve(n => env.GetValueOrDefault(n)));
        }
        finally
        {
            Directory.Delete(config, recursive: true);
        }
    }

    [Fact]
    public void Without_a_home_folder_there_is_none()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Null(PicturesFolder.Resolve(_ => null));
    }
}
