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
        float y = button.Y + button.Height / 2;
        using var run = GameRun.Start(width, height, 1.5,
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
        int silent = run.LogLines.Count(l => l == AudioDevice.NoDeviceMessage);
        int opened = run.LogLines.Count(l => l == "Audio: device opened.");
        // A machine with a sound card opens it instead; either way the log says which, once.
        Assert.Equal(1, silent + opened);
        Assert.Contains(run.LogLines, l => l.StartsWith("Quitting: --quit-after", StringComparison.Ordinal));
    }
}
