using System.Globalization;
using System.Text.RegularExpressions;
using Grillside.Desktop.Placeholder;
using Grillside.Desktop.Tests.Support;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The game driven by real X input (xdotool): plain instant clicks, held keys, however long the frame.</summary>
public sealed partial class RealInputTests
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(45);

    [Fact]
    public void Thirty_clicks_each_held_0_5_10_and_20_ms_at_8_fps_all_arrive_in_order_and_each_clicks_the_button()
    {
        var button = new PlaceholderLayout(640, 360).Button.Center;
        using var game = LiveGame.Start(null, "--scene", "placeholder", "--width", "640", "--height", "360", "--max-fps", "8",
            "--trace-input", "--quit-after", "600");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Input: every press", StringComparison.Ordinal), StepLimit));
        game.MoveTo(button.X, button.Y);
        var lost = new Dictionary<int, int>();
        foreach (int holdMs in (int[])[0, 5, 10, 20])
        {
            var args = new List<string>();
            for (int i = 0; i < 30; i++)
            {
                if (holdMs == 0) args.AddRange(["click", "1"]);
                else args.AddRange(["mousedown", "1", "sleep", (holdMs / 1000.0).ToString(CultureInfo.InvariantCulture), "mouseup", "1"]);
                args.AddRange(["sleep", "0.03"]);
            }
            XDoTool.Run([.. args]);
            int clicked = 0;
            for (var line = ""; clicked < 30 && line is not null;)
            {
                line = game.WaitForLine(l => l == PlaceholderController.ClickedLogLine, TimeSpan.FromSeconds(5));
                if (line is not null) clicked++;
            }
            lost[holdMs] = 30 - clicked;
        }
        Assert.Equal(new Dictionary<int, int> { [0] = 0, [5] = 0, [10] = 0, [20] = 0 }, lost);
        var trace = game.LogLines.Where(l => l.StartsWith("Input: press", StringComparison.Ordinal) || l.StartsWith("Input: release", StringComparison.Ordinal)).ToList();
        Assert.Equal(240, trace.Count);
        Assert.All(trace.Select((l, i) => (l, i)), t => Assert.StartsWith(t.i % 2 == 0 ? "Input: press" : "Input: release", t.l));
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(10, true)]
    public void A_whole_level_plays_by_real_input_with_plain_clicks_then_Escape_and_Quit_close_the_game(int fps, bool tapToCut)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var cleanup = new FolderCleanup(folder);
        if (tapToCut) File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"tapToCut\": 1 }");
        var layout = new KitchenLayout(960, 540);
        using var game = LiveGame.Start(folder, "--width", "960", "--height", "540", "--max-fps", fps.ToString(CultureInfo.InvariantCulture),
            "--guide", "--trace-input", "--quit-after", "900");
        var done = new List<string>();
        while (true)
        {
            var line = game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal) && l != "Guide: wait", StepLimit);
            Assert.True(line is not null, $"the game stopped offering moves after: {string.Join(", ", done)}");
            var move = GuideLine().Match(line);
            Assert.True(move.Success, line);
            string what = move.Groups[1].Value;
            float x = float.Parse(move.Groups[2].Value, CultureInfo.InvariantCulture), y = float.Parse(move.Groups[3].Value, CultureInfo.InvariantCulture);
            done.Add(what);
            if (what == "Menu") break;
            if (what == "hold the knife" && !tapToCut)
            {
                game.MoveTo(x, y);
                game.KeyDown("space");
                Assert.NotNull(game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal), StepLimit));
                game.KeyUp("space");
            }
            else game.Click(x, y);
            Assert.True(done.Count < 40, $"too many moves: {string.Join(", ", done)}");
        }
        Assert.Equal(1, done.Count(w => w == "Play"));
        Assert.Equal(3, done.Count(w => w.StartsWith("pick ", StringComparison.Ordinal)));
        Assert.Equal(6, done.Count(w => w.StartsWith("skewer ", StringComparison.Ordinal)));
        Assert.Contains("hold the knife", done);
        Assert.Contains("Finish", done);
        Assert.Contains("pour the drink", done);

        game.MoveTo(layout.Quit.Center.X, layout.Quit.Center.Y);
        game.Key("Escape");
        Assert.NotNull(game.WaitForLine(l => l == PauseMenu.PausedLogLine, StepLimit));
        game.Click(layout.Quit.Center.X, layout.Quit.Center.Y);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains(PauseMenu.QuitLogLine, game.LogLines);
        Assert.Contains(game.LogLines, l => l.StartsWith("Quitting: the game asked to quit", StringComparison.Ordinal));
    }

    [Fact]
    public void Giving_the_focus_to_another_window_pauses_the_game()
    {
        using var game = LiveGame.Start(null, "--width", "800", "--height", "450", "--quit-after", "30");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Input: ", StringComparison.Ordinal), StepLimit));
        XDoTool.Run("windowfocus", "--sync", game.Window);
        using var other = LiveGame.Start(null, "--scene", "placeholder", "--width", "320", "--height", "240", "--quit-after", "30");
        XDoTool.Run("windowfocus", "--sync", other.Window);
        Assert.NotNull(game.WaitForLine(l => l == PauseMenu.PausedLogLine, StepLimit));
    }

    private sealed class FolderCleanup(string folder) : IDisposable
    {
        public void Dispose()
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [GeneratedRegex(@"^Guide: (.+) at (-?\d+),(-?\d+)$")]
    private static partial Regex GuideLine();
}
