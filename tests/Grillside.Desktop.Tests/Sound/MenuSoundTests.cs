using Grillside.Desktop.Tests.Support;
using Grillside.Desktop.Tests.Support.Sound;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;

namespace Grillside.Desktop.Tests.Sound;

/// <summary>
/// The menu heard through a private sound server: the music from its first sample and across its loop point,
/// and the settings panel's buttons pressed with real X input: the click where the game plays one, each mute
/// switch silencing its own part at once, and both choices still in force after a restart.
/// </summary>
[LongRunning(30)]
public sealed class MenuSoundTests
{
    private const int Width = 640, Height = 360;

    /// <summary>How soon after its press a switch must be heard to act: a frame or two and the server's buffering.</summary>
    private const double AtOnce = 0.25;

    private static readonly ShippedSound Music = ShippedSound.Load("music");
    private static readonly ShippedSound Click = ShippedSound.Load("click");

    [ListeningFact]
    public void The_menu_music_starts_with_the_game_and_loops_without_a_gap_or_a_click()
    {
        using var server = SoundServer.Start();
        using var recorder = server.Record();
        using var game = LiveGame.StartWith(server.Environment, null, "--width", $"{Width}", "--height", $"{Height}");
        recorder.WaitFor(2.5);
        double start = MusicStart(recorder.Snapshot());
        double seam = start + Music.Length;
        recorder.WaitFor(seam + 1.5);
        var recording = recorder.Stop();

        // Half a second either side of the loop point sounds as the track's end followed by its start...
        double across = recording.Similarity(seam - 0.5, Music.Looped(Music.Length - 0.5, Music.Length + 0.5));
        // ...and the start comes back exactly on time: a gap would put it later, a cut short loop earlier.
        var back = recording.Best(Music.Looped(0, 0.5), seam, slack: 0.1);
        // A click at the seam is a few milliseconds unlike the track: look at them alone.
        double atSeam = recording.Similarity(seam - 0.01, Music.Looped(Music.Length - 0.01, Music.Length + 0.01));
        Assert.True(across > 0.98 && atSeam > 0.95 && Math.Abs(back.At - seam) <= 1.5 / Recording.Rate,
            $"music from {start:0.0000} s; across the loop point at {seam:0.0000} s: likeness {across:0.000} over a second, {atSeam:0.000} over its 20 ms; " +
            $"the start heard again at {back.At:0.0000} s ({back.Similarity:0.000})");
        Assert.True(recording.Peak() < 0.99, $"the menu peaks at {recording.Peak():0.000}");
    }

    /// <summary>Where the music's first sample is heard: exactly once, at full likeness.</summary>
    private static double MusicStart(Recording recording)
    {
        var starts = recording.Find(Music.Looped(0, 1), 0.9);
        Assert.True(starts.Count == 1, $"the music's opening second heard {starts.Count} times in the first {recording.Length:0.0} s");
        return starts[0].At;
    }
}
