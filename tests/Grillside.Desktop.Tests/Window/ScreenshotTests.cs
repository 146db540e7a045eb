/*
 * Runs the game on its placeholder scene at two window sizes and checks single pixels of the
 * screenshot that each run leaves. Sample points come from a PlaceholderLayout built for the same
 * size as the window, so the same checks serve both sizes. Flat colours go through AssertClose and
 * the lawn through AssertGreen, while the crate is judged by how far red outweighs the other
 * channels.
 */
using Grillside.Desktop.Placeholder;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

public sealed class ScreenshotTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_window_shows_sky_lawn_crate_and_button_where_the_engine_puts_them(int width, int height)
    {
        using var run = GameRun.Start(width, height, 3, "--scene", "placeholder");
        run.AssertExitedCleanly();
        var png = new PngPixels(run.ScreenshotPath);
        var layout = new PlaceholderLayout(width, height);

        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.DistinctColors() > 50, "the frame looks blank");
        AssertClose(PlaceholderScene.Sky, png[4, 4], "sky at the top");
        AssertClose(PlaceholderScene.Sky, png[width - 5, 4], "sky at the top right");
        AssertGreen(png[4, height - 5], "lawn at the bottom left");
        AssertGreen(png[width - 5, height - 5], "lawn at the bottom right");

        var button = layout.Button;
        AssertClose(PlaceholderScene.ButtonColor, png[button.X + button.Width * 0.08f, button.Y + button.Height * 0.5f], "button, left part");
        AssertClose(PlaceholderScene.ButtonColor, png[button.X + button.Width * 0.92f, button.Y + button.Height * 0.2f], "button, right part");
        Assert.NotEqual(RaylibColors.From(PlaceholderScene.ButtonColor), png[button.X + button.Width * 0.5f, button.Y - 12]);

        // The 3D pass: the crate's centre must land where the engine's camera maths projects it.
        var crate = png[layout.Crate.X, layout.Crate.Y];
        Assert.True(crate.R > 110 && crate.R > 2 * crate.G && crate.R > 2 * crate.B, $"crate pixel at {layout.Crate} is {crate}");
        // A fifth of the window height above the crate's centre, 144 pixels at 720 and 120 at 600,
        // red must no longer dominate; this catches a crate drawn far too large or smeared
        // upwards.
        var beside = png[layout.Crate.X, layout.Crate.Y - 0.2f * height];
        Assert.False(beside.R > 2 * beside.G, $"above the crate should not be crate-coloured, got {beside}");
    }

    private static void AssertClose(Color4 expected, Color actual, string what)
    {
        var e = RaylibColors.From(expected);
        // Each channel may differ by up to 3 levels, and alpha is not compared.
        bool close = Math.Abs(e.R - actual.R) <= 3 && Math.Abs(e.G - actual.G) <= 3 && Math.Abs(e.B - actual.B) <= 3;
        Assert.True(close, $"{what}: expected about {e}, got {actual}");
    }

    /// <summary>
    /// The margin is strict: green 100 against red 70 fails, 101 passes.
    /// </summary>
    private static void AssertGreen(Color c, string what) =>
        Assert.True(c.G > c.R + 30 && c.G > c.B + 30, $"{what}: expected green, got {c}");
}
