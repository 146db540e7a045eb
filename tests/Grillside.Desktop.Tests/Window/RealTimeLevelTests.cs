using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Window;

/// <summary>One whole level in real time, as a player plays it: real X input, 60 frames a second, game time on the clock,
/// on a flaky ad network; the session the game recorded replays headless and in a window to the same state.</summary>
[LongRunning(70)]
public sealed class RealTimeLevelTests
{
    [Fact]
    public void A_whole_level_plays_in_real_time_by_real_input_with_plain_clicks_and_the_held_knife_then_Escape_and_Quit_close_the_game_and_replays_exactly() =>
        RealInputLevel.Play(fps: 60, tapToCut: false, timeScale: 1, replay: true);
}
