using System.Numerics;
using Grillside.Desktop.Tests.Support;
using Grillside.Game.Platform;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The settings panel and the pause by real X input: Remove ads reads as done, Escape closes the
/// panel (and only then pauses), Enter resumes.</summary>
[LongRunning(20)]
public sealed class SettingsAndPauseKeysTests
{
    private const int Width = 1280, Height = 720;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [Fact]
    public void Remove_ads_reads_as_done_Escape_closes_the_settings_panel_and_Enter_resumes_from_the_pause()
    {
        var settings = new SettingsLayout(Width, Height);
        using var game = LiveGame.Start(null, "--width", "1280", "--height", "720", "--quit-after", "40");
        Assert.NotNull(game.WaitForLine(l => l == "BannerdLoaded_1 event received.", Limit));
        game.Click(settings.Settings.X, settings.Settings.Y);
        Assert.True(SettingsLayout.WaitUntilOpen(game, settings.RemoveAds, Limit), "the settings panel did not open");
        game.Click(settings.RemoveAds.X, settings.RemoveAds.Y);
        Assert.NotNull(game.WaitForLine(l => l == "Preferences saved.", Limit));
        Thread.Sleep(300);

        // The panel as the player sees it now, saved by the screenshot key.
        game.Key("F12");
        var saved = game.WaitForLine(l => l.StartsWith("Screenshot key: saved '", StringComparison.Ordinal), Limit);
        Assert.NotNull(saved);
        var shot = new PngPixels(saved!["Screenshot key: saved '".Length..^2]);
        var button = shot[settings.RemoveAds.X + 60, settings.RemoveAds.Y + 20];
        Assert.True(button.G > button.R + 40 && button.G > button.B + 40, $"Remove ads should read as done in green, is {button}");
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, new Vector2(Width, Height));
        var mark = shot[banner.X + 5, banner.Y + 5];
        Assert.False(mark.R > 200 && mark.G > 150 && mark.B < 110, $"the banner should be gone, its mark is {mark}");

        game.Key("Escape"); // closes the settings panel; the game does not pause under it
        Assert.True(SpinWait.SpinUntil(() => !PanelShown(game), Limit), "Escape did not close the settings panel");
        Thread.Sleep(200);
        Assert.DoesNotContain(PauseMenu.PausedLogLine, game.LogLines);
        game.Key("Escape"); // with the panel gone, Escape pauses
        Assert.NotNull(game.WaitForLine(l => l == PauseMenu.PausedLogLine, Limit));
        game.Key("Return");
        Assert.NotNull(game.WaitForLine(l => l == PauseMenu.ResumedLogLine, Limit));
        Assert.Single(game.LogLines, l => l == PauseMenu.PausedLogLine);
    }

    private static bool PanelShown(LiveGame game) => SettingsLayout.PanelShownIn(game.Screen());
}
