/*
 * Checks how PicturesFolder.Resolve picks between a variable and the system's folder, both passed
 * in as functions so that the test needs no real environment or folders.
 */
using Grillside.Desktop.Share;

namespace Grillside.Desktop.Tests.Share;

public sealed class PicturesFolderTests
{
    /// <summary>
    /// A usable variable comes back normalised, /srv/shots/../photos as /srv/photos. An empty
    /// system folder gives null, not an empty path.
    /// </summary>
    [Theory]
    [InlineData("/srv/shots", "/home/cook/Bilder", "/srv/shots")]
    [InlineData("/srv/shots/../photos", "/home/cook/Bilder", "/srv/photos")]
    [InlineData(null, "/home/cook/Bilder", "/home/cook/Bilder")]
    [InlineData("", "/home/cook/Bilder", "/home/cook/Bilder")]
    [InlineData("relative/dir", "/home/cook/Bilder", "/home/cook/Bilder")]
    [InlineData(null, "", null)]
    public void The_folder_is_the_variable_when_absolute_else_the_systems(string? variable, string system, string? expected)
    {
        // These are Unix paths, so elsewhere the test returns without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(expected, PicturesFolder.Resolve(n => n == PicturesFolder.PicturesKey ? variable : null, () => system));
    }
}
