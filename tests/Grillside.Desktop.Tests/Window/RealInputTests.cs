using System.Globalization;
using Grillside.Desktop.Placeholder;
using Grillside.Desktop.Tests.Support;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The game driven by real X input (xdotool): plain instant clicks, held keys, however long the frame.</summary>
[LongRunning(35)]
public sealed class RealInputTests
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
            game.Xdo([.. args]);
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

    /// <summary>The same whole level as <see cref="RealTimeLevelTests"/>, at 10 frames a second where a plain click starts
    /// and ends inside one frame, with tap-to-cut on; the flow is what counts, so game time runs four times as fast.</summary>
    [Fact]
    public void A_whole_level_plays_by_real_input_at_10_fps_with_plain_clicks_and_tap_to_cut_then_Escape_and_Quit_close_the_game() =>
        RealInputLevel.Play(fps: 10, tapToCut: true, timeScale: 4);

    [Fact]
    public void Giving_the_focus_to_another_window_pauses_the_game()
    {
        // Both windows on one display: the focus moves from one to the other as a player's click would move it.
        using var server = XServer.Start();
        using var game = LiveGame.StartOn(server, null, "--width", "800", "--height", "450", "--quit-after", "30");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Input: ", StringComparison.Ordinal), StepLimit));
        game.Focus();
        using var other = LiveGame.StartOn(server, null, "--scene", "placeholder", "--width", "320", "--height", "240", "--quit-after", "30");
        other.Focus();
        Assert.NotNull(game.WaitForLine(l => l == PauseMenu.PausedLogLine, StepLimit));
    }
}
