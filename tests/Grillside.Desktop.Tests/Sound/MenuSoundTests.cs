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

    /// <summary>How soon after its press a switch must be heard to act: a frame or two and the server's buffering, with room for a slow frame on a loaded machine.</summary>
    private const double AtOnce = 0.5;

    /// <summary>Seconds the settings panel takes to open or close, and a switch's press to be heard, with room to spare.</summary>
    private const double PanelSettles = 1.5, SwitchSettles = 1.2;

    /// <summary>The stretch the music is judged over, in seconds.</summary>
    private const double JudgedWindow = 0.25;

    private static readonly ShippedSound Music = MenuMusic.Track;
    private static readonly ShippedSound Click = ShippedSound.Load("click");

    [ListeningFact]
    public void The_menu_music_starts_with_the_game_and_loops_without_a_gap_or_a_click()
    {
        using var server = SoundServer.Start();
        using var recorder = server.Record();
        using var game = LiveGame.StartWith(server.Environment, null, "--width", $"{Width}", "--height", $"{Height}");
        double start = MenuMusic.Start(recorder);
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

    [ListeningFact]
    public void Each_mute_switch_silences_its_own_part_at_once_without_a_click_and_both_hold_after_a_restart()
    {
        var layout = new SettingsLayout(Width, Height);
        var play = new KitchenLayout(Width, Height).Play.Center;
        var folder = Path.Combine(Path.GetTempPath(), "grillside-mute-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var server = SoundServer.Start();
        try
        {
            var presses = new List<Press>();
            Recording recording;
            double start;
            using (var recorder = server.Record())
            using (var game = LiveGame.StartWith(server.Environment, folder, "--width", $"{Width}", "--height", $"{Height}"))
            {
                start = MenuMusic.Start(recorder);
                void Do(string what, bool clicks, System.Numerics.Vector2 at, double settle)
                {
                    presses.Add(Press.Make(what, clicks, () => game.Click(at.X, at.Y)));
                    Thread.Sleep(TimeSpan.FromSeconds(settle));
                }
                                Do("settings", true, layout.Settings, PanelSettles);
                Do("music off", false, layout.Music, SwitchSettles);
                Do("close, music off", true, layout.Close, PanelSettles);
                Do("settings again", true, layout.Settings, PanelSettles);
                Do("music on", false, layout.Music, SwitchSettles);
                Do("sound off", false, layout.Sound, SwitchSettles);
                Do("close, sound off", false, layout.Close, PanelSettles);
                Do("settings, sound off", false, layout.Settings, PanelSettles);
                Do("music off again", false, layout.Music, SwitchSettles);
                Assert.Equal(["soundOFF"], game.LogLines.Where(l => l is "soundOFF" or "soundON"));
                recording = recorder.Stop();
            }

            Press.AssertClicks(recording, presses, Click);
            Press P(string what) => presses.Single(p => p.What == what);
            // Each stretch between two presses, from a moment after the first (the switch has acted) to the next press.
            (double From, double To) After(string what, string next) => (recording.At(P(what).After) + AtOnce, recording.At(P(next).Before));
            AssertMusic(recording, start, heard: true, (recording.At(P("settings").After) + 0.3, recording.At(P("music off").Before)), "before the music switch");
            AssertMusic(recording, start, heard: false, After("music off", "close, music off"), "after music off");
            AssertMusic(recording, start, heard: true, After("music on", "sound off"), "after music on");
            AssertMusic(recording, start, heard: true, After("sound off", "settings, sound off"), "after sound off");
            AssertMusic(recording, start, heard: false, (recording.At(P("music off again").After) + AtOnce, recording.Length), "after music off again");

            // A new process on the same data folder: silence from the start, and Play makes no click.
            var restarted = new List<Press>();
            using (var recorder = server.Record())
            using (var game = LiveGame.StartWith(server.Environment, folder, "--width", $"{Width}", "--height", $"{Height}"))
            {
                recorder.WaitFor(1.5);
                restarted.Add(Press.Make("Play after the restart", false, () => game.Click(play.X, play.Y)));
                Thread.Sleep(1000);
                recording = recorder.Stop();
            }
            Press.AssertClicks(recording, restarted, Click);
            Assert.True(recording.Rms(0, recording.Length) < Recording.Silent, $"after the restart the game plays at RMS {recording.Rms(0, recording.Length):0.00000}");
            var stored = new FilePreferences(Path.Combine(folder, "preferences.json"), new Log());
            Assert.Equal((1, 1), (stored.GetInt("Sound"), stored.GetInt("Music")));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Checks a stretch in quarter seconds: the music heard where it is due (likeness to the track at its
    /// running position, which muting does not stop), or nothing at all.</summary>
    private static void AssertMusic(Recording recording, double start, bool heard, (double From, double To) span, string when)
    {
        Assert.True(span.To - span.From >= JudgedWindow, $"{when}: the stretch is too short to judge");
        for (double t = span.From; t + JudgedWindow <= span.To; t += JudgedWindow)
        {
            if (heard)
            {
                double likeness = recording.Similarity(t, Music.Looped(t - start, t - start + JudgedWindow));
                Assert.True(likeness > 0.95, $"{when}: at {t:0.00} s the music is {likeness:0.000} like the track");
            }
            else
            {
                double rms = recording.Rms(t, t + JudgedWindow);
                Assert.True(rms < Recording.Silent, $"{when}: at {t:0.00} s there is sound (RMS {rms:0.00000})");
            }
        }
    }
}
