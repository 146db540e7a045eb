using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Grillside.Desktop.Tests.Support;

/// <summary>A move the game's guide (--guide) offers: "Guide: WHAT at X,Y", in window pixels.</summary>
internal sealed partial record GuideMove(string What, Vector2 At)
{
    /// <summary>Waits for the guide's next move other than "wait"; fails the test, naming <paramref name="after"/>, when none comes in time.</summary>
    public static GuideMove Next(LiveGame game, TimeSpan limit, IEnumerable<string> after)
    {
        var line = game.WaitForLine(l => l.StartsWith("Guide: ", StringComparison.Ordinal) && l != "Guide: wait", limit);
        Assert.True(line is not null, $"the game stopped offering moves after: {string.Join(", ", after)}");
        var move = Line().Match(line);
        Assert.True(move.Success, line);
        return new GuideMove(move.Groups[1].Value,
            new Vector2(float.Parse(move.Groups[2].Value, CultureInfo.InvariantCulture), float.Parse(move.Groups[3].Value, CultureInfo.InvariantCulture)));
    }

    [GeneratedRegex(@"^Guide: (.+) at (-?\d+),(-?\d+)$")]
    private static partial Regex Line();
}
