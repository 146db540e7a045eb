/*
 * Checks that PicturesAhead prepares the pictures of a folder and hands each out through Take,
 * using a temporary asset folder with one good and one damaged file.
 */
using Grillside.Desktop.Rendering;
using Grillside.Engine.Resources;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class PicturesAheadTests
{
    [Fact]
    public void Each_picture_is_decoded_with_its_mipmaps_once_and_a_damaged_one_carries_its_problem()
    {
        var root = Path.Combine(Path.GetTempPath(), "grillside-ahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "sprites"));
        try
        {
            var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "button.png");
            File.Copy(shipped, Path.Combine(root, "sprites", "good.png"));
            // Too short to be a whole picture, so decoding must fail and the failure must arrive
            // in ReadProblem.
            File.WriteAllBytes(Path.Combine(root, "sprites", "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
            var assets = new DirectoryAssetSource(root);

            using var ahead = new PicturesAhead(assets, "sprites", ".png");

            var good = ahead.Take("sprites/good.png");
            Assert.NotNull(good);
            Assert.Null(good.ReadProblem);
            Assert.True(good.LevelsMade);
            Assert.True(good.Image.Mipmaps > 1);
            // Take hands the picture over: the caller frees it, and a second Take of the same path
            // gives null.
            good.Free();
            Assert.Null(ahead.Take("sprites/good.png"));
            Assert.NotNull(ahead.Take("sprites/broken.png")?.ReadProblem);
            Assert.Null(ahead.Take("sprites/never-asked.png"));
        }
        finally
        {
            // The using inside the try has already disposed ahead by now, so the folder is deleted
            // after its reader is done.
            Directory.Delete(root, recursive: true);
        }
    }
}
