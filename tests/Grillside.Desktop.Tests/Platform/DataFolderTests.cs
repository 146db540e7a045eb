using Grillside.Desktop.Platform;

namespace Grillside.Desktop.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "grillside-data-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Files_are_written_listed_and_deleted_inside_a_folder_made_on_first_write()
    {
        var folder = new DataFolder(Path.Combine(_root, "nested"));
        Assert.Empty(folder.List("*.png"));

        folder.WriteAllBytes("b.png", [1, 2, 3]);
        folder.WriteAllBytes("a.png", [4]);
        folder.WriteAllBytes("notes.txt", [5]);
        folder.WriteAllBytes("a.png", [6, 7]);

        Assert.Equal(["a.png", "b.png"], folder.List("*.png"));
        Assert.Equal([6, 7], File.ReadAllBytes(Path.Combine(folder.FullPath, "a.png")));
        folder.Delete("a.png");
        folder.Delete("never-written.png");
        Assert.False(folder.Exists("a.png"));
        Assert.True(folder.Exists("b.png"));
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("sub/file.png")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var folder = new DataFolder(_root);
        Assert.Throws<ArgumentException>(() => folder.WriteAllBytes(name, [1]));
        Assert.Throws<ArgumentException>(() => folder.Exists(name));
        Assert.Throws<ArgumentException>(() => folder.Delete(name));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_root)!, "escape.png")));
    }

    [Fact]
    public void A_pattern_cannot_reach_outside_the_folder()
    {
        Assert.Throws<ArgumentException>(() => new DataFolder(_root).List("../*"));
    }

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
