using Grillside.Desktop.Tests.Support;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The game itself in a real window: the menu, Play through the real pointer path, and whole levels by autoplay.</summary>
[LongRunning(40)]
public sealed class KitchenWindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_menu_shows_the_title_and_Play_and_a_click_on_Play_opens_the_box_with_its_hint(int width, int height)
    {
        var layout = new KitchenLayout(width, height);
        using (var menu = GameRun.Start(width, height, 2))
        {
            menu.AssertExitedCleanly();
            var png = new PngPixels(menu.ScreenshotPath);
            Assert.True(png.DistinctColors() > 500, "the menu looks blank");
            AssertMustard(png[layout.Play.X + layout.Play.Width * 0.9f, layout.Play.Y + layout.Play.Height * 0.5f], "Play button");
        }

        var play = layout.Play.Center;
        using var run = GameRun.Start(width, height, 4.5, "--click-at", GameRun.ClickArgument(play.X, play.Y, 1.0));
        run.AssertExitedCleanly();
        var shot = new PngPixels(run.ScreenshotPath);
        Assert.False(IsMustard(shot[layout.Play.X + layout.Play.Width * 0.9f, layout.Play.Y + layout.Play.Height * 0.5f]), "Play should be gone");
        // The hint panel (cream) is shown for 5 s from the moment the box starts to open.
        var hint = shot[layout.Hint.X + layout.Hint.Width * 0.1f, layout.Hint.Y + layout.Hint.Height * 0.5f];
        Assert.True(hint.R > 225 && hint.G > 210 && hint.B > 180, $"hint panel expected cream, got {hint}");
    }

    [Fact]
    public void Autoplay_plays_two_whole_levels_in_the_window_and_exits_cleanly()
    {
        // The flow is what counts here, so game time runs sixteen times as fast (RealTimeLevelTests plays a level in real time).
        using var run = GameRun.Start(new Dictionary<string, string>(), TimeSpan.FromMinutes(3), 960, 540, 400, "--autoplay", "2", "--log", "--time-scale", "16");
        run.AssertExitedCleanly();
        Assert.Contains("Autoplay: level 1 complete.", run.LogLines);
        Assert.Contains("Autoplay: level 2 complete.", run.LogLines);
        Assert.Contains("Game time runs 16 times as fast as the clock.", run.LogLines);
        Assert.Contains(run.LogLines, l => l.StartsWith("Quitting: the game asked to quit", StringComparison.Ordinal));
        Assert.Contains("Autoplay: level 2: hold the knife.", run.Result.Stderr.Split('\n').Select(l => l.TrimEnd('\r')));
    }

    private static bool IsMustard(Color c) => c.R > 200 && c.G > 130 && c.G < 220 && c.B < 120;

    private static void AssertMustard(Color c, string what) => Assert.True(IsMustard(c), $"{what}: expected mustard, got {c}");
}
