using System.Globalization;
using Grillside.Desktop.Tests.Support;
using Grillside.Scene.Controls;
using Grillside.Scene.Effects;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// A level played by real X input (plain clicks, as the guide offers the moves) in which the player also
/// taps a second ingredient and a second tray piece while the first is still carried, has "Tap to cut" on,
/// and pours by clicking the jug instead of the glass.
/// </summary>
[LongRunning(40)]
public sealed class StationAnswerWindowTests
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(45);

    [Fact]
    public void Taps_during_a_carry_get_a_not_yet_and_take_nothing_the_knife_hint_says_tap_to_cut_and_a_jug_click_pours()
    {
        var points = new StationPoints(1280, 720);
        var folder = Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"tapToCut\": 1 }");
            using var game = LiveGame.Start(folder, ["--guide", "--trace-input", "--time-scale", "2", "--quit-after", "600"]);
            var moves = new List<string>();
            bool boxAnswered = false, trayAnswered = false;
            while (true)
            {
                var (what, at) = GuideMove.Next(game, StepLimit, moves);
                moves.Add(what);
                Assert.True(moves.Count < 40, $"too many moves: {string.Join(", ", moves)}");
                if (what == "Menu") break;
                if (what == "pour the drink")
                {
                    game.Click(points.Jug.X, points.Jug.Y);
                    continue;
                }
                var station = what.StartsWith("pick ", StringComparison.Ordinal) && !boxAnswered ? points.Ingredients
                    : what.StartsWith("skewer ", StringComparison.Ordinal) && !trayAnswered ? points.TrayPieces : null;
                if (station is null)
                {
                    game.Click(at.X, at.Y);
                    continue;
                }
                // The offered piece, and at once (one xdotool run) another one, while the first is being carried.
                var other = station.Last(p => what != (station == points.Ingredients ? "pick " : "skewer ") + p.Name);
                game.Xdo("mousemove", "--window", game.Window, Px(at.X), Px(at.Y), "click", "1",
                    "mousemove", "--window", game.Window, Px(other.Point.X), Px(other.Point.Y), "click", "1");
                Assert.True(game.WaitForLine(l => l == BusyStationCue.NotYetLogLine + other.Name, StepLimit) is not null,
                    $"a click on {other.Name} during the carry got no \"not yet\"");
                if (station == points.Ingredients) boxAnswered = true;
                else trayAnswered = true;
            }

            // The extra clicks took nothing: the guide still had three picks and six pieces to offer.
            Assert.Equal(3, moves.Count(w => w.StartsWith("pick ", StringComparison.Ordinal)));
            Assert.Equal(6, moves.Count(w => w.StartsWith("skewer ", StringComparison.Ordinal)));
            Assert.Contains(CutHintWording.TapWordingLogLine, game.LogLines);
            // The jug's click poured: the glass was offered once, and the level ran on to its end without a click on it.
            Assert.Equal(1, moves.Count(w => w == "pour the drink"));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
