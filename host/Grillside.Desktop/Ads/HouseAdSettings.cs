namespace Grillside.Desktop.Ads;

/// <summary>How the house ad network answers: how often a load gets an ad, after how long, and how it fails.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Share of loads (0 to 1) answered with an ad; the rest answer "no fill".</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Typical seconds before an answer; each answer takes between half and one and a half times this.</summary>
    public double LatencySeconds { get; init; } = 0.4;

    public HouseAdFailureMode FailureMode { get; init; } = HouseAdFailureMode.None;

    /// <summary>Share of loads and of shows that fail in <see cref="HouseAdFailureMode.Flaky"/> mode.</summary>
    public const double FlakyShare = 0.3;

    /// <summary>Seed of the network's own random choices (latency, fill, creative); null for an unpredictable one.</summary>
    public int? Seed { get; init; }

    /// <summary>The reward every rewarded format earns, as configured at the network.</summary>
    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 10;
}
