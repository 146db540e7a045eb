using Grillside.Desktop.Share;
using Grillside.Desktop.Tests.Support;
using Grillside.Desktop.Ui;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// The answers the player gets from the screenshot key and the buttons that write or delete pictures, in
/// the real game driven by real X input: each shows a toast naming what happened, which the log repeats.
/// </summary>
[LongRunning(30)]
public sealed class ToastWindowTests
{
    private const int Width = 1280, Height = 720;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [Fact]
    public void F12_saves_a_stamped_png_without_a_sheet_and_the_toasts_say_what_each_button_did()
    {
        if (!OperatingSystem.IsLinux()) return;
        var settings = new SettingsLayout(Width, Height);
        var share = new ShareLayout(Width, Height, ShareLayout.TargetsHere);
        var root = Path.Combine(Path.GetTempPath(), "grillside-toast-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(root, "data");
        var home = Path.Combine(root, "home");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Path.Combine(home, "Pictures"));
        string[] old = ["01-12-2026_10:00:00_screenshot.png", "02-12-2026_10:00:00_screenshot.png"];
        foreach (var name in old) File.WriteAllBytes(Path.Combine(folder, name), [1]);
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config"),
            ["XDG_PICTURES_DIR"] = Path.Combine(home, "Pictures"),
        };
        try
        {
            using var game = LiveGame.StartWith(environment, folder, "--width", "1280", "--height", "720", "--quit-after", "40");
            Assert.NotNull(game.WaitForLine(l => l.StartsWith("Scene 0 loaded", StringComparison.Ordinal), Limit));

            game.Key("F12");
            var saved = game.WaitForLine(l => l.StartsWith("Screenshot key: saved '", StringComparison.Ordinal), Limit);
            Assert.True(saved is not null, "F12 saved nothing");
            var shot = Assert.Single(Directory.GetFiles(folder, "*_screenshot.png").Except(old.Select(n => Path.Combine(folder, n))));
            Assert.Matches(@"^\d{2}-\d{2}-\d{4}_\d{2}:\d{2}:\d{2}_screenshot\.png$", Path.GetFileName(shot));
            Assert.NotNull(game.WaitForLine(l => l == $"{Toast.LogPrefix}Screenshot saved: {Path.GetFileName(shot)} in {folder}", Limit));
            Assert.True(new PngPixels(shot).DistinctColors() > 50, "the F12 shot looks blank");

            // Save a copy from the share sheet, by clicks: the toast names the copy in the pictures folder.
            game.Click(share.Extras.Center.X, share.Extras.Center.Y);
            // The icons slide out of the extras button: click the share icon's place until the sheet opens.
            string? opened = null;
            for (int i = 0; i < 10 && opened is null; i++)
            {
                game.Click(share.ShareIcon.Center.X, share.ShareIcon.Center.Y);
                opened = game.WaitForLine(l => l.StartsWith("Share sheet opened for 'screenshot.png'", StringComparison.Ordinal), TimeSpan.FromSeconds(1.5));
            }
            Assert.NotNull(opened);
            var save = share.Sheet.Targets[0].Center;
            game.Click(save.X, save.Y);
            Assert.NotNull(game.WaitForLine(l => l == $"{Toast.LogPrefix}Saved to Pictures/Grillside_screenshot.png", Limit));
            Assert.True(File.Exists(Path.Combine(home, "Pictures", "Grillside_screenshot.png")));

            // Clear screenshots: the two old shots, F12's and the share image go, and the toast counts them.
            game.Click(settings.Settings.X, settings.Settings.Y);
            Assert.True(SettingsLayout.WaitUntilOpen(game, settings.ClearScreenshots, Limit), "the settings panel did not open");
            game.Click(settings.ClearScreenshots.X, settings.ClearScreenshots.Y);
            Assert.NotNull(game.WaitForLine(l => l == $"{Toast.LogPrefix}4 screenshots deleted", Limit));
            Assert.Empty(Directory.GetFiles(folder, "*.png"));
            game.Click(settings.ClearScreenshots.X, settings.ClearScreenshots.Y);
            Assert.NotNull(game.WaitForLine(l => l == $"{Toast.LogPrefix}There are no screenshots to delete.", Limit));

            Assert.DoesNotContain(game.LogLines, l => l.StartsWith("Share sheet opened for '", StringComparison.Ordinal) && l.Contains("_screenshot.png", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
