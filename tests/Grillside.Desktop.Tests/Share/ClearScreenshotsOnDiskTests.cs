/*
 * Lays out a data folder on the real disk with screenshots and near misses, loads a one-object
 * scene with the Sharing component, and calls its clearing method. The DataFolder service points
 * the game at that folder. Afterwards the test looks at the disk to see which files are gone and
 * which remain.
 */
using Grillside.Desktop.Platform;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Hosting;
using Grillside.Game.Platform;
using Grillside.Game.Share;

namespace Grillside.Desktop.Tests.Share;

public sealed class ClearScreenshotsOnDiskTests : IDisposable
{
    // The game's static state is process-wide: this class takes its turn with the others that use it here.
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    [Fact]
    public void Clearing_deletes_the_png_files_directly_in_the_data_folder_and_nothing_else()
    {
        var root = Path.Combine(Path.GetTempPath(), "grillside-clear-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "old"));
        Directory.CreateDirectory(Path.Combine(root, "album.png"));
        // The near misses: other extensions, a name with .png only in the middle, a screenshot one
        // folder down, and a file in a folder whose own name ends in .png.
        string[] kept = ["grillside.log", "preferences.json", "screenshot.png.tmp", "old/23-12-2026_09:05:07_screenshot.png", "album.png/inside.png"];
        string[] deleted = ["screenshot.png", "23-12-2026_09:05:07_screenshot.png"];
        foreach (var name in kept.Concat(deleted)) File.WriteAllBytes(Path.Combine(root, name), [1]);
        try
        {
            var host = new HeadlessHost(s => s.Register(0, w => w.CreateObject("Sharing").AddComponent<Sharing>()));
            // Set before the scene loads, so the component finds this folder from its first frame
            // on.
            host.World.Services.Set<IDataFolder>(new DataFolder(root));
            host.Load(0);

            Sharing.sharing!.Clear_SavedScreenShots();

            Assert.All(deleted, n => Assert.False(File.Exists(Path.Combine(root, n)), n));
            Assert.All(kept, n => Assert.True(File.Exists(Path.Combine(root, n)), n));
            Assert.True(Directory.Exists(Path.Combine(root, "album.png")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
