using System.Globalization;
using System.Text.RegularExpressions;
using Grillside.Desktop.Tests.Support;
using Grillside.Desktop.Tests.Support.Sound;
using Xunit.Abstractions;

namespace Grillside.Desktop.Tests.Sound;

/// <summary>
/// A whole level heard through a private sound server, played by real X input as the game's guide offers the
/// moves (game time at twice the clock; sound runs on the clock): the click after every press that plays one
/// and after no other, the cut only while the knife is held, the fire from the skewer going on the burner until
/// Finish, nothing clipping, and the level no louder than the menu by more than <see cref="LouderThanMenu"/>.
/// </summary>
[LongRunning(40)]
public sealed partial class LevelSoundTests(ITestOutputHelper output)
{
    /// <summary>How much louder than the menu's music (loudest 400 ms, RMS) the level may get, in dB.</summary>
    public const double LouderThanMenu = 10;

    private const int Width = 960, Height = 540;

    /// <summary>Seconds between two presses at least, so that each press's click is told apart from the next one's.</summary>
    private const double Spacing = 0.8;

    /// <summary>The stretch the fire is judged over, in seconds.</summary>
    private const double FireWindow = 0.25;

    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(45);

    [ListeningFact]
    public void A_level_clicks_where_the_game_says_cuts_only_while_the_knife_moves_grills_until_Finish_and_stays_near_the_menu_s_level()
    {
        var click = ShippedSound.Load("click");
        var cut = ShippedSound.Load("cut");
        var fire = ShippedSound.Load("fire");
        using var server = SoundServer.Start();
        using var recorder = server.Record();
        using var game = LiveGame.StartWith(server.Environment, null, "--width", $"{Width}", "--height", $"{Height}",
            "--guide", "--time-scale", "2", "--quit-after", "900");
        recorder.WaitFor(2);
        var presses = new List<Press>();
        var holds = new List<Press>();
        double last = 0;
        while (true)
        {
            var line = game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal) && l != "Guide: wait", StepLimit);
            Assert.True(line is not null, $"the game stopped offering moves after: {string.Join(", ", presses.Select(p => p.What))}");
            var move = GuideLine().Match(line);
            Assert.True(move.Success, line);
            string what = move.Groups[1].Value;
            float x = float.Parse(move.Groups[2].Value, CultureInfo.InvariantCulture), y = float.Parse(move.Groups[3].Value, CultureInfo.InvariantCulture);
            double wait = last + Spacing - SoundRecorder.Now;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            if (what == "hold the knife")
            {
                game.MoveTo(x, y);
                double down = SoundRecorder.Now;
                game.KeyDown("space");
                Assert.NotNull(game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal), StepLimit));
                game.KeyUp("space");
                holds.Add(new Press(what, down, SoundRecorder.Now, Clicks: false));
            }
            else
            {
                // The menu button, the tap on the glass and the knife play no click; every other press here does.
                presses.Add(Press.Make(what, what is not ("Menu" or "pour the drink"), () => game.Click(x, y)));
            }
            last = SoundRecorder.Now;
            if (what == "Menu") break;
            Assert.True(presses.Count < 40, $"too many moves: {string.Join(", ", presses.Select(p => p.What))}");
        }
        Thread.Sleep(TimeSpan.FromSeconds(Press.ClickWithin + 0.2));
        var recording = recorder.Stop();
        Assert.NotEmpty(holds);

        Press.AssertClicks(recording, presses, click);

        // The cut: heard during each hold of the space bar (one ingredient each), never outside one.
        var cuts = recording.Find(cut.Samples, 0.6);
        bool During(Press h, double at) => at >= recording.At(h.Before) && at <= recording.At(h.After) + Press.ClickWithin;
        Assert.True(holds.All(h => cuts.Any(c => During(h, c.At))) && cuts.All(c => holds.Any(h => During(h, c.At))),
            $"cuts at {string.Join(", ", cuts.Select(c => $"{c.At:0.000} ({c.Similarity:0.00})"))}; the knife held " +
            string.Join(", ", holds.Select(h => $"{recording.At(h.Before):0.000}..{recording.At(h.After):0.000} s")));

        // The fire: from the sixth piece until Finish, at its running position (it loops in place), then gone.
        var sixth = presses.Last(p => p.What.StartsWith("skewer ", StringComparison.Ordinal));
        var finish = presses.Single(p => p.What == "Finish");
        // The sixth piece slides onto the burner first; the fire starts when it lands and wraps in place every clip length
        // (to half a millisecond: the server's resampling moves a match by a sample or two, a restarted loop by a frame).
        var starts = recording.Find(fire.Looped(0, 0.5), 0.4, recording.At(sixth.Before), recording.At(finish.Before));
        var report = $"the sixth piece at {recording.At(sixth.Before):0.000} s, Finish at {recording.At(finish.Before):0.000} s, the fire's start heard at " +
            string.Join(", ", starts.Select(f => $"{f.At:0.0000} s ({f.Similarity:0.00})"));
        Assert.True(starts.Count > 0 && starts.Select((f, i) => Math.Abs(f.At - starts[0].At - i * fire.Length)).Max() <= 0.0005, report);
        double lit = starts[0].At;
        for (double t = lit + 0.5; t + FireWindow < recording.At(finish.Before); t += FireWindow)
        {
            double likeness = recording.Similarity(t, fire.Looped(t - lit, t - lit + FireWindow));
            Assert.True(likeness > 0.4, $"at {t:0.00} s the fire is only {likeness:0.000} like itself; {report}");
        }
        // Present, the fire measures 0.7 or so; gone, its running position is as like the pour and the music as chance.
        for (double t = recording.At(finish.After) + 0.25; t + FireWindow < recording.At(finish.After) + 1.5; t += FireWindow)
        {
            double likeness = recording.Similarity(t, fire.Looped(t - lit, t - lit + FireWindow));
            Assert.True(Math.Abs(likeness) < 0.25, $"at {t:0.00} s, after Finish, the fire still sounds ({likeness:0.000}); {report}");
        }

        var play = presses.First(p => p.What == "Play");
        double menu = recording.LoudestDb(0, recording.At(play.Before));
        double level = recording.LoudestDb(recording.At(play.After), recording.Length);
        output.WriteLine($"menu {menu:0.0} dB, level {level:0.0} dB, peak {recording.Peak():0.000}");
        Assert.True(level <= menu + LouderThanMenu, $"the level's loudest 400 ms is {level:0.0} dB, the menu's {menu:0.0} dB");
        Assert.True(recording.Peak() < 0.99, $"the level peaks at {recording.Peak():0.000}");
    }

    [GeneratedRegex(@"^Guide: (.+) at (-?\d+),(-?\d+)$")]
    private static partial Regex GuideLine();
}
