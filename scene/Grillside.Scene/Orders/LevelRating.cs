namespace Grillside.Scene.Orders;

/// <summary>What a level earned: one star each for filling the order, seasoning during the countdown and
/// finishing within par, and for each one missed the line that says why.</summary>
public readonly record struct LevelRating(bool OrderFilled, bool Seasoned, bool WithinPar, string OrderLine, string SeasonLine, string ParLine)
{
    public int Stars => (OrderFilled ? 1 : 0) + (Seasoned ? 1 : 0) + (WithinPar ? 1 : 0);

    public bool Earned(int star) => star switch { 0 => OrderFilled, 1 => Seasoned, 2 => WithinPar, _ => false };

    /// <summary>Why star <paramref name="star"/> (0 order, 1 seasoning, 2 time) was missed; empty when it was earned.</summary>
    public string Reason(int star) => star switch { 0 => OrderLine, 1 => SeasonLine, 2 => ParLine, _ => "" };

    /// <summary>Rates a level from what was recorded of it.</summary>
    public static LevelRating From(LevelRecord level)
    {
        int matched = level.Order.Matches(level.PickedMask);
        bool filled = matched == 3;
        bool inPar = level.PlaySeconds <= level.ParSeconds;
        return new LevelRating(filled, level.Seasoned, inPar,
            filled ? "" : $"{matched} of 3 picks on the order",
            level.Seasoned ? "" : "No seasoning in time",
            inPar ? "" : $"Took {Clock(level.PlaySeconds, roundUp: true)}, par is {Clock(level.ParSeconds, roundUp: false)}");
    }

    /// <summary>Whole seconds as m:ss. The time taken is rounded up and par down, so a time over par never reads as par.</summary>
    public static string Clock(double seconds, bool roundUp)
    {
        double t = Math.Max(0, seconds);
        int s = (int)(roundUp ? Math.Ceiling(t - 1e-6) : Math.Floor(t + 1e-6));
        return $"{s / 60}:{s % 60:00}";
    }
}
