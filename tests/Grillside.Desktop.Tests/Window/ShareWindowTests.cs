/*
 * Drives the share sheet in the running game and checks it by its pixels, its log lines and the
 * files it leaves. Two tests use GameRun with clicks scheduled on the command line and look at the
 * results once the run has ended; the third uses LiveGame, because it must send keys and react to
 * log lines while the game runs. Click points and sample points all come from a ShareLayout made
 * for the same window size and target count as the game's. Tests that need a folder of their own
 * give it a random name and delete it at the end.
 */
using Grillside.Desktop.Share;
using Grillside.Desktop.Tests.Support;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

[LongRunning(25)]
public sealed class ShareWindowTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// The order matters: the share icon is reached through the extras button, so its click comes
    /// at 1.4, leaving the 0.8 click time to take effect. Callers must let the run last beyond 1.4
    /// and put any click on the sheet itself later still.
    /// </summary>
    private static string[] OpenSheetClicks(ShareLayout layout) =>
    [
        "--click-at", GameRun.ClickArgument(layout.Extras.Center.X, layout.Extras.Center.Y, 0.8),
        "--click-at", GameRun.ClickArgument(layout.ShareIcon.Center.X, layout.ShareIcon.Center.Y, 1.4),
    ];

    [Fact]
    public void The_share_button_opens_the_sheet_over_the_game_with_the_icon_and_its_text()
    {
        var layout = new ShareLayout(Width, Height, ShareLayout.TargetsHere);
        using var run = GameRun.Start(Width, Height, 2.4, OpenSheetClicks(layout));
        run.AssertExitedCleanly();
        Assert.Contains($"Share sheet opened for 'screenshot.png' with {ShareLayout.TargetsHere} target(s).", run.LogLines);
        Assert.True(File.Exists(Path.Combine(run.Folder, "screenshot.png")));

        var png = new PngPixels(run.ScreenshotPath);
        var sheet = layout.Sheet;
        // Three pixels inside the preview's left edge lies the cream backing; a fifth of the way
        // across, the next sample must already hit the orange tile. Together they show that the
        // picture sits inset on its backing.
        var backing = png[sheet.Preview.X + 3, sheet.Preview.Center.Y];
        Assert.True(backing.R > 235 && backing.G > 225 && backing.B > 200, $"preview backing should be cream, got {backing}");
        var tile = png[sheet.Preview.X + sheet.Preview.Width * 0.2f, sheet.Preview.Center.Y];
        Assert.True(tile.R > 200 && tile.G > 100 && tile.B < 120, $"the game icon's orange tile should show in the preview, got {tile}");
        var cancel = png[sheet.Cancel.X + sheet.Cancel.Width * 0.12f, sheet.Cancel.Center.Y];
        Assert.True(cancel.R > cancel.G + 60, $"Cancel should be tomato red, got {cancel}");
        var save = png[sheet.Targets[0].X + sheet.Targets[0].Width * 0.08f, sheet.Targets[0].Center.Y];
        Assert.True(save.R > 200 && save.G > 140 && save.B < 120, $"Save a copy should be mustard, got {save}");
    }

    [Fact]
    public void Save_a_copy_writes_the_shared_png_into_the_xdg_pictures_folder_of_home()
    {
        // On other systems the test returns at once and counts as passed, since the lookup it
        // exercises is that of the XDG user folders.
        if (!OperatingSystem.IsLinux()) return;
        var home = Path.Combine(Path.GetTempPath(), "grillside-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        // The folder xdg-user-dirs names, as a German desktop has it; the system's lookup must find it there.
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        try
        {
            var layout = new ShareLayout(Width, Height, ShareLayout.TargetsHere);
            var save = layout.Sheet.Targets[0].Center; // the first target is always "Save a copy"
            // HOME and XDG_CONFIG_HOME both point into the temporary home, so the game finds the
            // user-dirs.dirs written above and the copy stays out of the real user's pictures.
            var environment = new Dictionary<string, string>
            {
                ["HOME"] = home,
                ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config"),
                ["XDG_PICTURES_DIR"] = "",
            };
            // The click on the target comes at 2.0, after the sheet's opening click at 1.4 and
            // before the run ends at 2.6.
            using var run = GameRun.Start(environment, Width, Height, 2.6,
                [.. OpenSheetClicks(layout), "--click-at", GameRun.ClickArgument(save.X, save.Y, 2.0)]);
            run.AssertExitedCleanly();

            // $HOME/Bilder resolves to this path. The test itself creates only .config, so finding
            // the copy here also shows that the game made the folder.
            var copy = Path.Combine(home, "Bilder", "Grillside_screenshot.png");
            Assert.Contains("Share sheet closed: shared (save-copy).", run.LogLines);
            Assert.Equal(File.ReadAllBytes(Path.Combine(run.Folder, "screenshot.png")), File.ReadAllBytes(copy));
            var png = new PngPixels(copy);
            // Equal bytes alone would also hold for two blank or tiny images, so the copy is
            // decoded and must have some size and more than three colours.
            Assert.True(png.Width > 16 && png.Height > 16 && png.DistinctColors() > 3, "the copy should be a real picture");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [Fact]
    public void Escape_closes_the_sheet_as_not_shared_and_F12_saves_a_stamped_shot_without_it()
    {
        var layout = new ShareLayout(Width, Height, ShareLayout.TargetsHere);
        var folder = Path.Combine(Path.GetTempPath(), "grillside-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = LiveGame.Start(folder, ["--width", "1280", "--height", "720", "--quit-after", "16", .. OpenSheetClicks(layout)]);
            Assert.NotNull(game.WaitForLine(l => l.StartsWith("Share sheet opened", StringComparison.Ordinal), TimeSpan.FromSeconds(40)));
            // Real X input: the game's window has the focus and Escape goes through the X server.
            game.Key("Escape");
            Assert.True(game.WaitForLine(l => l.StartsWith("Share sheet closed: not shared.", StringComparison.Ordinal), TimeSpan.FromSeconds(20)) is not null, "Escape did not close the sheet");

            // F12 saves the finished frame under its date stamp (and opens no sheet); raylib's own shot of
            // the key into the working folder is not taken.
            var rayShots = Directory.GetFiles(HostExecutable.Directory, "screenshot*.png");
            // Shots left by earlier runs would make the empty check below fail, so they go before
            // the key is pressed.
            foreach (var old in rayShots) File.Delete(old);
            game.Key("F12");
            Assert.True(game.WaitForLine(l => l.StartsWith("Screenshot key: saved '", StringComparison.Ordinal), TimeSpan.FromSeconds(20)) is not null, "F12 saved nothing");
            // The underscore in the pattern keeps the sheet's own screenshot.png out of the count,
            // so just the stamped file matches.
            var shot = Assert.Single(Directory.GetFiles(folder, "*_screenshot.png"));
            Assert.Matches(@"^\d{2}-\d{2}-\d{4}_\d{2}:\d{2}:\d{2}_screenshot\.png$", Path.GetFileName(shot));
            Assert.Empty(Directory.GetFiles(HostExecutable.Directory, "screenshot*.png"));
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        }
        finally
        {
            // The test does not create this folder, so it may be missing if the start failed;
            // deleting it unchecked would then throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
