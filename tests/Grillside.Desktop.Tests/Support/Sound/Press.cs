namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>One real press the test made, on the test's clock: from just before xdotool started to just after it ended,
/// and whether the click sound must follow it.</summary>
internal sealed record Press(string What, double Before, double After, bool Clicks)
{
    /// <summary>How long after a press its click may start at most: a frame or two and the sound server's buffering,
    /// with room for a slow frame on a loaded machine. A click is also never taken for a later press's.</summary>
    public const double ClickWithin = 1.5;

    /// <summary>Makes the press with <paramref name="act"/> and notes when.</summary>
    public static Press Make(string what, bool clicks, Action act)
    {
        double before = SoundRecorder.Now;
        act();
        return new Press(what, before, SoundRecorder.Now, clicks);
    }

    /// <summary>Checks that each press that must click is followed by exactly one click, that the others are followed by none,
    /// and that no click is heard that no press made.</summary>
    public static void AssertClicks(Recording recording, IReadOnlyList<Press> presses, ShippedSound click)
    {
        var heard = recording.Find(click.Samples, ClickMatch);
        var report = $"clicks heard at {string.Join(", ", heard.Select(h => $"{h.At:0.000} s ({h.Similarity:0.00})"))}; presses: " +
            string.Join(", ", presses.Select(p => $"{p.What} at {recording.At(p.Before):0.000}..{recording.At(p.After):0.000} s"));
        for (int i = 0; i < presses.Count; i++)
        {
            var p = presses[i];
            double until = Math.Min(recording.At(p.After) + ClickWithin, i + 1 < presses.Count ? recording.At(presses[i + 1].Before) : double.MaxValue);
            int count = heard.Count(h => h.At >= recording.At(p.Before) - 0.01 && h.At < until);
            Assert.True(count == (p.Clicks ? 1 : 0), $"{p.What}: {count} click(s), expected {(p.Clicks ? 1 : 0)}; {report}");
        }
        Assert.True(heard.Count == presses.Count(p => p.Clicks), $"{heard.Count} clicks for {presses.Count(p => p.Clicks)} presses that click; {report}");
    }

    /// <summary>How closely a stretch must match the click to count as one. The click alone measures 0.99 and over the
    /// music 0.9 or more; another of the game's sounds, or the music alone, stays far below.</summary>
    public const double ClickMatch = 0.7;
}
