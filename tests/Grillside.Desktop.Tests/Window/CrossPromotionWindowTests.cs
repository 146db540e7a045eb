using System.Globalization;
using Grillside.Desktop.Tests.Support;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The menu's cross-promotion tile in a real window: it rocks, and a click with the real pointer opens its app's store page and shows the next app.</summary>
[LongRunning(12)]
public sealed class CrossPromotionWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void A_real_click_on_the_rocking_tile_records_its_store_page_and_shows_the_next_icon()
    {
        var tile = new KitchenLayout(Width, Height).Tile;

        // Without a click: the first app's icon (the burger on sky blue), turned part of the way.
        using (var menu = GameRun.Start(Width, Height, 2.5))
        {
            menu.AssertExitedCleanly();
            var png = new PngPixels(menu.ScreenshotPath);
            AssertTileColour(png, tile, Sky, "first icon");
            var (left, right) = TopEdges(png, tile);
            // About 4 degrees of turn lifts one end of the top edge some 3 pixels above the other.
            Assert.True(Math.Abs(left - right) >= 2, $"the tile should be caught mid-rock: its top edge is at {left} on the left and {right} on the right");
        }

        var folder = Path.Combine(Path.GetTempPath(), "grillside-tile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var links = Path.Combine(folder, "links.txt");
            using var game = LiveGame.Start(folder, "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture),
                "--quit-after", "6", "--links-to", links);
            // Once the tile shows its first icon where the player sees it, it has grown in enough to take a click.
            Assert.True(SpinWait.SpinUntil(() => IsTileColour(game.Screen(), tile, Sky), TimeSpan.FromSeconds(60)), "the tile never showed");
            // A plain click, pressed and released at once, as a quick player or a touchpad tap gives it.
            game.Click(tile.X + tile.Width / 2, tile.Y + tile.Height / 2);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(90)));

            Assert.Equal(["https://play.google.com/store/apps/details?id=com.grillside.burgerbar"], File.ReadAllLines(links));
            AssertTileColour(new PngPixels(game.ScreenshotPath), tile, Teal, "second icon after the click");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static readonly Color Sky = new(0x5A, 0xB4, 0xE5, 255);
    private static readonly Color Teal = new(0x3F, 0xBF, 0xAE, 255);

    /// <summary>The tile's background colour, read left of its glyph where the rock moves it least.</summary>
    private static void AssertTileColour(PngPixels png, Engine.Ui.ScreenRect tile, Color expected, string what) =>
        Assert.True(IsTileColour(png, tile, expected), $"{what}: expected about {expected}, got {TileColour(png, tile)}");

    private static bool IsTileColour(PngPixels png, Engine.Ui.ScreenRect tile, Color expected)
    {
        var c = TileColour(png, tile);
        return Math.Abs(c.R - expected.R) + Math.Abs(c.G - expected.G) + Math.Abs(c.B - expected.B) < 40;
    }

    private static Color TileColour(PngPixels png, Engine.Ui.ScreenRect tile) => png[tile.X + tile.Width * 0.12f, tile.Y + tile.Height * 0.45f];

    /// <summary>Where the tile's brown top outline is met, going down, near its left and right ends.</summary>
    private static (float Left, float Right) TopEdges(PngPixels png, Engine.Ui.ScreenRect tile)
    {
        float TopEdge(float x)
        {
            for (float y = tile.Y - 12; y < tile.Y + tile.Height / 2; y++)
            {
                var c = png[x, y];
                if (c.R < 110 && c.G < 80 && c.B < 70) return y;
            }
            return float.NaN;
        }
        return (TopEdge(tile.X + tile.Width * 0.28f), TopEdge(tile.X + tile.Width * 0.72f));
    }
}
