using System.Diagnostics;
using System.Globalization;
using System.Text;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// The real game on a data folder: the sound switch is clicked through the UI, then the process is
/// signalled or killed a frame or two later. On restart the choice is there after SIGTERM, SIGINT and
/// SIGHUP (which also quit cleanly), after SIGKILL whenever the log shows its save had landed, and
/// after the X server goes away under the game.
/// </summary>
[LongRunning(25)]
public sealed class ChoicesSurviveTests
{
    private const int Width = 1280, Height = 720;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData("TERM", 15)]
    [InlineData("INT", 2)]
    [InlineData("HUP", 1)]
    [InlineData("KILL", 9)]
    public void A_toggle_made_just_before_a_signal_is_there_on_restart(string signal, int number)
    {
        var layout = new SettingsLayout(Width, Height);
        var folder = Path.Combine(Path.GetTempPath(), "grillside-signal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var server = XServer.Start();
        try
        {
            using var game = StartGameOn(server, folder,
                "--click-at", GameRun.ClickArgument(layout.Settings.X, layout.Settings.Y, 0.3),
                "--click-at", GameRun.ClickArgument(layout.Sound.X, layout.Sound.Y, 2.5));
            var stderr = new StringBuilder();
            var saved = new ManualResetEventSlim();
            game.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is null) return;
                lock (stderr) stderr.AppendLine(e.Data);
                if (e.Data.EndsWith("Preferences saved.", StringComparison.Ordinal)) saved.Set();
            };
            game.BeginErrorReadLine();

            Assert.True(saved.Wait(Limit), $"the toggle was never saved; stderr: {stderr}");
            // A frame or two after the save: the frame loop is running, nothing is between frames on purpose.
            Thread.Sleep(30);
            Assert.Equal(0, Kill(game.Id, signal));
            Assert.True(game.WaitForExit(Limit), $"the game did not exit after SIG{signal}");
            game.WaitForExit();

            var log = File.ReadAllLines(Path.Combine(folder, "grillside.log"));
            bool landed = log.Any(l => l.EndsWith("Preferences saved.", StringComparison.Ordinal));
            if (signal != "KILL")
            {
                Assert.Equal(128 + number, game.ExitCode);
                Assert.Contains(log, l => l.Contains($"SIG{signal} received: saving and quitting.", StringComparison.Ordinal));
                Assert.EndsWith("Grillside closed.", log[^1], StringComparison.Ordinal);
                Assert.True(landed);
            }

            var restart = HostExecutable.Run("--data-dir", folder, "--quit-after", "0.2", "--width", "320", "--height", "240");
            Assert.True(restart.ExitCode == 0, restart.Stderr);
            var reloadLog = new Log();
            var preferences = new FilePreferences(Path.Combine(folder, "preferences.json"), reloadLog);
            Assert.Empty(reloadLog.Lines);
            if (landed) Assert.Equal(1, preferences.GetInt("Sound"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_toggle_survives_the_display_going_away()
    {
        if (!OperatingSystem.IsLinux()) return;
        var layout = new SettingsLayout(Width, Height);
        var folder = Path.Combine(Path.GetTempPath(), "grillside-xloss-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var server = XServer.Start();
        try
        {
            using var game = StartGameOn(server, folder,
                "--click-at", GameRun.ClickArgument(layout.Settings.X, layout.Settings.Y, 0.3),
                "--click-at", GameRun.ClickArgument(layout.Sound.X, layout.Sound.Y, 2.5));
            var saved = new ManualResetEventSlim();
            game.ErrorDataReceived += (_, e) => { if (e.Data?.EndsWith("Preferences saved.", StringComparison.Ordinal) == true) saved.Set(); };
            game.BeginErrorReadLine();
            Assert.True(saved.Wait(Limit), "the toggle was never saved");

            server.Kill();
            Assert.True(game.WaitForExit(Limit), "the game did not exit after its display went away");
            game.WaitForExit();

            var log = File.ReadAllLines(Path.Combine(folder, "grillside.log"));
            Assert.Contains("The connection to the display was lost: saving and quitting.", log);
            Assert.EndsWith("Grillside closed.", log[^1], StringComparison.Ordinal);
            Assert.Equal(1, new FilePreferences(Path.Combine(folder, "preferences.json"), new Log()).GetInt("Sound"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static Process StartGameOn(XServer server, string folder, params string[] extra)
    {
        var start = HostExecutable.StartInfo(server.Environment,
            ["--data-dir", folder, "--log", "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture), .. extra]);
        // A script that starts the tests in the background without job control hands every child SIGINT
        // ignored (as POSIX has it for background jobs), and nohup hands it SIGHUP ignored; .NET leaves an
        // ignored signal ignored, as it should. A player's terminal starts the game with both at their
        // defaults: so does this test, via env.
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=INT,HUP");
        start.FileName = "env";
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return process;
    }

    private static int Kill(int pid, string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
