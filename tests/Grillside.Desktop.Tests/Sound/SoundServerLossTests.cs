using System.Globalization;
using Grillside.Desktop.Audio;
using Grillside.Desktop.Tests.Support;
using Grillside.Desktop.Tests.Support.Sound;

namespace Grillside.Desktop.Tests.Sound;

/// <summary>
/// The sound server killed under a running game: the game says so once, plays on silently without spending
/// more of the machine than before, and quits at once when asked; a game started once a server is back hears it.
/// </summary>
[LongRunning(25)]
public sealed class SoundServerLossTests
{
    private const int Width = 960, Height = 540;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Seconds over which the game's processor time is compared, before and after the loss.</summary>
    private const double CpuWindow = 2;

    [ListeningFact]
    public void A_game_whose_sound_server_dies_plays_on_silently_says_so_once_and_quits_and_a_restart_finds_the_server_again()
    {
        var layout = new KitchenLayout(Width, Height);
        using var server = SoundServer.Start();
        using (var recorder = server.Record())
        using (var game = LiveGame.StartWith(server.Environment, null, "--width", $"{Width}", "--height", $"{Height}", "--guide"))
        {
            MenuMusic.Start(recorder);
            Assert.Contains("Audio: device opened.", game.LogLines);
            double before = CpuSeconds(game.ProcessId, CpuWindow);

            server.Stop();
            Assert.NotNull(game.WaitForLine(l => l == AudioWatchdog.LostMessage, Limit));
            double after = CpuSeconds(game.ProcessId, CpuWindow);
            // A spinning thread would add a whole core; the frame loop's own work may wander a little.
            Assert.True(after < before + 0.5 * CpuWindow, $"the game used {before:0.00} s of processor in {CpuWindow} s before the loss and {after:0.00} s after it");

            // Still playing: Play is taken and the guide moves on to the box.
            game.Click(layout.Play.Center.X, layout.Play.Center.Y);
            Assert.NotNull(game.WaitForLine(l => l.StartsWith("Guide: pick ", StringComparison.Ordinal), Limit));
            game.MoveTo(layout.Quit.Center.X, layout.Quit.Center.Y);
            game.Key("Escape");
            Assert.NotNull(game.WaitForLine(l => l == Grillside.Scene.Controls.PauseMenu.PausedLogLine, Limit));
            game.Click(layout.Quit.Center.X, layout.Quit.Center.Y);
            Assert.Equal(0, game.WaitForExit(Limit));
            Assert.Single(game.LogLines, l => l == AudioWatchdog.LostMessage);
            Assert.EndsWith("Grillside closed.", game.LogLines[^1], StringComparison.Ordinal);
        }

        server.Restart();
        using (var recorder = server.Record())
        using (var game = LiveGame.StartWith(server.Environment, null, "--width", $"{Width}", "--height", $"{Height}"))
        {
            MenuMusic.Start(recorder);
            Assert.Contains("Audio: device opened.", game.LogLines);
        }
    }

    /// <summary>Processor seconds (user and system, all threads) the process spends over the next <paramref name="seconds"/>.</summary>
    private static double CpuSeconds(int pid, double seconds)
    {
        double start = Ticks(pid);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (Ticks(pid) - start) / ClockTicksPerSecond;
    }

    /// <summary>Linux counts processor time in clock ticks of 1/100 s (USER_HZ) in /proc.</summary>
    private const double ClockTicksPerSecond = 100;

    private static double Ticks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name may hold spaces; the fields after it are plain numbers: utime and stime are the 14th and 15th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
