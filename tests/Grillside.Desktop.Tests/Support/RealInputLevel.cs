using System.Globalization;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// A whole level played by real X input, move by move as the game's guide (--guide) offers them: plain
/// clicks, the knife held with the space bar (or tapped, with tap-to-cut), then Escape and Quit on the
/// pause panel close the game.
/// </summary>
internal static class RealInputLevel
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(45);

    /// <summary>Plays the level at <paramref name="fps"/> frames a second; game time runs <paramref name="timeScale"/> times as fast as the clock.
    /// With <paramref name="replay"/> the ads are flaky, and the game's own recording of the session is replayed: headless with every
    /// digest matching, then in a window (eight times as fast) to the same end state.</summary>
    public static void Play(int fps, bool tapToCut, double timeScale, bool replay = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Play(folder, fps, tapToCut, timeScale, replay);
            if (replay) Replay(Path.Combine(folder, "recordings", "session.grr"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Play(string folder, int fps, bool tapToCut, double timeScale, bool flakyAds)
    {
        if (tapToCut) File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"tapToCut\": 1 }");
        var layout = new KitchenLayout(960, 540);
        using var game = LiveGame.Start(folder, ["--width", "960", "--height", "540", "--max-fps", fps.ToString(CultureInfo.InvariantCulture),
            "--guide", "--trace-input", "--quit-after", "900", .. flakyAds ? (string[])["--ads-failure", "flaky"] : [], .. timeScale == 1 ? (string[])[] : ["--time-scale", timeScale.ToString(CultureInfo.InvariantCulture)]]);
        var done = FollowGuide(game, tapToCut).Moves;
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

    /// <summary>
    /// Makes the moves the guide offers, by real input, until it offers Menu, which is left for the caller
    /// to press: plain clicks, and the knife held with the space bar (tapped, with tap-to-cut). A move for
    /// which <paramref name="skip"/> says so is not made; <paramref name="before"/> runs before each move.
    /// </summary>
    public static GuidedLevel FollowGuide(LiveGame game, bool tapToCut, Func<string, bool>? skip = null, Action<string>? before = null)
    {
        var done = new List<string>();
        while (true)
        {
            var (what, at) = GuideMove.Next(game, StepLimit, done);
            if (what == "Menu") return new GuidedLevel(done, at.X, at.Y);
            if (skip?.Invoke(what) == true) continue;
            before?.Invoke(what);
            done.Add(what);
            if (what == "hold the knife" && !tapToCut)
            {
                game.MoveTo(at.X, at.Y);
                game.KeyDown("space");
                Assert.NotNull(game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal), StepLimit));
                game.KeyUp("space");
            }
            else game.Click(at.X, at.Y);
            Assert.True(done.Count < 40, $"too many moves: {string.Join(", ", done)}");
        }
    }

    /// <summary>The moves made in a level, and where the guide offered Menu at its end.</summary>
    public sealed record GuidedLevel(List<string> Moves, float MenuX, float MenuY);

    private static void Replay(string recording)
    {
        Assert.True(File.Exists(recording), "the game kept no recording of the session");
        var check = HostExecutable.Run("--replay", recording, "--replay-check");
        Assert.True(check.ExitCode == 0, $"exit code {check.ExitCode}: {check.Stdout} {check.Stderr}");
        Assert.Contains("every digest the same", check.Stdout, StringComparison.Ordinal);
        var watched = HostExecutable.Run(new Dictionary<string, string>(), TimeSpan.FromSeconds(120), "--replay", recording, "--time-scale", "8");
        Assert.True(watched.ExitCode == 0, $"exit code {watched.ExitCode}: {watched.Stdout} {watched.Stderr}");
        Assert.Contains("every digest the same", watched.Stdout, StringComparison.Ordinal);
    }
}
