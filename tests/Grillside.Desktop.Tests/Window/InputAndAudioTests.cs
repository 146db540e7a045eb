/*
 * Starts the game in a window with scripted clicks and judges it by its log and terminal output
 * after it has exited. The click tests take coordinates from a PlaceholderLayout of the same size
 * as the window, so both sides agree on where the button is. The audio tests cover machines with
 * and without a sound card, and also pin down which raylib messages reach the log, stderr and
 * stdout.
 */
using Grillside.Desktop.Audio;
using Grillside.Desktop.Placeholder;
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

public sealed class InputAndAudioTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_click_just_inside_the_button_clicks_it_and_one_just_outside_does_not(int width, int height)
    {
        var button = new PlaceholderLayout(width, height).Button;
        // Half the height keeps all three clicks vertically inside the button, so only x decides
        // whether they hit.
        float y = button.Y + button.Height / 2;
        // Two clicks miss by 5 pixels, one on each side, and the last lands 5 pixels inside the
        // right edge. A hit area too wide would log two or three clicks and one too narrow none,
        // so a single line pins both edges.
        using var run = GameRun.Start(width, height, 1.5, "--scene", "placeholder",
            "--click-at", GameRun.ClickArgument(button.X + button.Width + 5, y, 0.4),
            "--click-at", GameRun.ClickArgument(button.X - 5, y, 0.7),
            "--click-at", GameRun.ClickArgument(button.X + button.Width - 5, y, 1.0));
        run.AssertExitedCleanly();
        Assert.Single(run.LogLines, l => l == PlaceholderController.ClickedLogLine);
    }

    [Fact]
    public void Without_a_sound_card_the_log_says_so_once_and_the_game_still_runs()
    {
        using var run = GameRun.Start(640, 360, 1);
        run.AssertExitedCleanly();
        // One of these counts must be 1 and the other 0: a repeated message, or both together,
        // gives a sum above 1.
        int silent = run.LogLines.Count(l => l == AudioDevice.NoDeviceMessage);
        int opened = run.LogLines.Count(l => l == "Audio: device opened.");
        // A machine with a sound card opens it instead; either way the log says which, once.
        Assert.Equal(1, silent + opened);
        Assert.Contains(run.LogLines, l => l.StartsWith("Quitting: --quit-after", StringComparison.Ordinal));

        // The terminal hears of it once too, and nothing of ALSA's probing or raylib's start-up chatter.
        var stderr = Lines(run.Result.Stderr);
        // With no device, stderr must hold just that one prefixed line; with a device it must be
        // empty.
        Assert.Equal(silent == 1 ? ["grillside: " + AudioDevice.NoDeviceMessage] : [], stderr);
        Assert.Empty(Lines(run.Result.Stdout));
        // raylib lines are allowed in the log here only if they carry a warning or an error, since
        // --raylib-info was not given.
        Assert.DoesNotContain(run.LogLines, l => l.StartsWith("raylib: ", StringComparison.Ordinal) && !l.Contains("WARNING") && !l.Contains("ERROR"));
    }

    [Fact]
    public void Raylib_info_messages_reach_the_log_only_when_asked_for()
    {
        using var run = GameRun.Start(640, 360, 0.5, "--raylib-info", "--log");
        run.AssertExitedCleanly();
        Assert.Contains(run.LogLines, l => l.StartsWith("raylib: Initializing raylib", StringComparison.Ordinal));
        Assert.Empty(Lines(run.Result.Stdout)); // to the log (here also stderr), never raylib's own stdout printing
        Assert.Contains("raylib: Initializing raylib", run.Result.Stderr);
    }

    /// <summary>
    /// Trimming also removes a carriage return, and lines of nothing but white space are dropped,
    /// so an empty result means no visible output.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void With_a_sound_device_clicks_play_their_sound_and_the_device_closes_cleanly()
    {
        // On other systems the test returns here and counts as passed without having checked
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        // ALSA's null device stands in for a sound card, so the speaker path runs on machines without one.
        var home = Path.Combine(Path.GetTempPath(), "grillside-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        // ALSA reads .asoundrc from the home directory, so the file must exist before the game
        // starts with HOME pointing here. The user's own configuration is left alone.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            var center = new PlaceholderLayout(640, 360).Button.Center;
            using var run = GameRun.Start(new Dictionary<string, string> { ["HOME"] = home }, 640, 360, 1.2, "--raylib-info", "--scene", "placeholder",
                "--click-at", GameRun.ClickArgument(center.X, center.Y, 0.3),
                "--click-at", GameRun.ClickArgument(center.X, center.Y, 0.7));
            run.AssertExitedCleanly();
            Assert.Contains("Audio: device opened.", run.LogLines);
            Assert.Equal(2, run.LogLines.Count(l => l == PlaceholderController.ClickedLogLine));
            Assert.DoesNotContain(run.LogLines, l => l.StartsWith("Sound ", StringComparison.Ordinal) && (l.Contains("could not", StringComparison.Ordinal) || l.Contains("cannot", StringComparison.Ordinal)));
            // The load message is demanded only when the click sound is among the host's assets,
            // so a build without it can still pass.
            if (File.Exists(Path.Combine(HostExecutable.Directory, "assets", "sounds", "click.wav")))
                Assert.Contains(run.LogLines, l => l.EndsWith("Sound 'sounds/click.wav' loaded.", StringComparison.Ordinal));
            // This is an info message, so the run needs --raylib-info for it to reach the log. It
            // shows that shutdown got as far as closing the device.
            Assert.Contains(run.LogLines, l => l.StartsWith("raylib: ", StringComparison.Ordinal) && l.Contains("AUDIO: Device closed successfully", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
