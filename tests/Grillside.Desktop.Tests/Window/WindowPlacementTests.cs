/*
 * Starts the real game as a process and checks how it keeps its window's place, size and
 * fullscreen state in preferences.json. Launches that use the same folder share that file, so what
 * one run saves is what the next restores. The tests drive the window with Xdo, MoveTo and Key,
 * then judge by the exit code, the log lines, the stored text and the size of the screenshot. They
 * move the window only after the "Input: " line has appeared.
 */
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

[LongRunning(10)]
public sealed class WindowPlacementTests
{
    [Fact]
    public void The_window_opens_again_at_its_last_size_and_place_and_in_fullscreen_when_it_was_left_so()
    {
        // The three launches below share this one folder, which is how the placement travels
        // between them. The GUID keeps it apart from other runs, and the finally block removes it
        // even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "grillside-place-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = LiveGame.Start(folder, "--scene", "placeholder", "--width", "800", "--height", "600", "--quit-after", "2"))
            {
                // Once the game runs (raylib has placed its window by then), as a player dragging it would.
                Assert.NotNull(first.WaitForLine(l => l.StartsWith("Input: ", StringComparison.Ordinal), TimeSpan.FromSeconds(30)));
                first.Xdo("windowmove", first.Window, "120", "90");
                Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(60)));
            }
            // No width or height is passed here, so the 800x600 in the log can only come from the
            // stored preferences.
            using (var second = LiveGame.Start(folder, "--scene", "placeholder", "--quit-after", "1.5"))
            {
                second.MoveTo(400, 300);
                second.Key("F11");
                Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(60)));
                // The whole line must match, so the full stop right after 800x600 also proves that
                // the first run was not remembered as fullscreen. The joined log is the failure
                // message.
                Assert.True(second.LogLines.Contains("Window: restored at (120,90), 800x600."), string.Join(" | ", second.LogLines));
                Assert.Equal((1280, 720), Size(second.ScreenshotPath)); // F11 filled the screen
            }
            using var third = LiveGame.Start(folder, "--scene", "placeholder", "--quit-after", "1");
            Assert.Equal(0, third.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("Window: restored at (120,90), 800x600, fullscreen.", third.LogLines);
            Assert.Equal((1280, 720), Size(third.ScreenshotPath));
            Assert.Contains("\"windowWidth\": 800", File.ReadAllText(Path.Combine(folder, "preferences.json"))); // the windowed size is kept
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_move_and_fullscreen_reach_the_disk_while_the_game_runs_not_only_at_quit()
    {
        using var game = LiveGame.Start(null, "--scene", "placeholder", "--width", "800", "--height", "600", "--quit-after", "60");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Input: ", StringComparison.Ordinal), TimeSpan.FromSeconds(30)));
        var file = Path.Combine(game.Folder, "preferences.json");
        // A file that does not exist yet reads as empty text, so the polls below simply go on
        // until the first save creates it.
        string Stored() => File.Exists(file) ? File.ReadAllText(file) : "";

        game.Xdo("windowmove", game.Window, "130", "70");
        // Polls for at most 20 seconds, well inside the 60 seconds the game stays up, so a write
        // made at quitting cannot satisfy it.
        Assert.True(SpinWait.SpinUntil(() => Stored().Contains("\"windowX\": 130") && Stored().Contains("\"windowY\": 70"), TimeSpan.FromSeconds(20)),
            $"the move was not written while the game ran: {Stored()}");
        // The stored 0 makes the wait for 1 below meaningful: only a second write after F11 can
        // change it.
        Assert.Contains("\"windowFullscreen\": 0", Stored());
        game.MoveTo(400, 300);
        game.Key("F11");
        Assert.True(SpinWait.SpinUntil(() => Stored().Contains("\"windowFullscreen\": 1"), TimeSpan.FromSeconds(20)),
            $"fullscreen was not written while the game ran: {Stored()}");
        Assert.Contains("\"windowWidth\": 800", Stored()); // the windowed size is kept for leaving fullscreen
        // One save for the move and one for fullscreen: a change is written once it has stood, not every frame.
        Assert.Equal(2, game.LogLines.Count(l => l == "Preferences saved."));
    }

    [Fact]
    public void A_size_given_on_the_command_line_wins_over_the_remembered_one()
    {
        using var first = LiveGame.Start(null, "--scene", "placeholder", "--width", "800", "--height", "600", "--quit-after", "1");
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("windowWidth", File.ReadAllText(Path.Combine(first.Folder, "preferences.json")));
        // The first run left 800x600 in this folder, so a 640x480 screenshot shows that the
        // arguments took precedence.
        using var second = LiveGame.Start(first.Folder, "--scene", "placeholder", "--width", "640", "--height", "480", "--quit-after", "1");
        Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal((640, 480), Size(second.ScreenshotPath));
    }

    private static (int, int) Size(string png)
    {
        var pixels = new PngPixels(png);
        return (pixels.Width, pixels.Height);
    }
}
