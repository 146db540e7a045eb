namespace Grillside.Desktop.Ads;

/// <summary>
/// A full-window ad on screen: how long it has run (host seconds), when its close (or skip) button
/// may be pressed, and for the rewarded formats the countdown to the reward. Main thread only.
/// </summary>
public sealed class FullWindowAd
{
    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public const double InterstitialCloseDelay = 1.5;

    /// <summary>Length of the rewarded formats' creative, in seconds; the reward is earned at its end.</summary>
    public const double RewardedLength = 5;

    /// <summary>Seconds before a rewarded interstitial may be skipped (without its reward).</summary>
    public const double SkipDelay = 2;

    private readonly Action _earned;
    private readonly Action _closed;

    internal FullWindowAd(HouseAdFormat format, HouseCreative creative, Action earned, Action closed)
    {
        Format = format;
        Creative = creative;
        _earned = earned;
        _closed = closed;
    }

    public HouseAdFormat Format { get; }

    public HouseCreative Creative { get; }

    public double Elapsed { get; private set; }

    public bool IsRewarded => Format is HouseAdFormat.RewardedVideo or HouseAdFormat.RewardedInterstitial;

    public bool RewardEarned { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Whole seconds left until the reward, as the countdown shows them (0 once earned or for an interstitial).</summary>
    public int CountdownSeconds => IsRewarded && !RewardEarned ? (int)Math.Ceiling(RewardedLength - Elapsed - 1e-9) : 0;

    /// <summary>The close (or skip) button is shown and may be pressed.</summary>
    public bool CanClose => Format switch
    {
        HouseAdFormat.Interstitial => Elapsed >= InterstitialCloseDelay,
        HouseAdFormat.RewardedInterstitial => Elapsed >= SkipDelay,
        _ => RewardEarned,
    };

    /// <summary>The button skips (closes without the reward) rather than closes.</summary>
    public bool IsSkip => Format == HouseAdFormat.RewardedInterstitial && !RewardEarned;

    public void Advance(double seconds)
    {
        if (IsClosed) return;
        Elapsed += seconds;
        if (IsRewarded && !RewardEarned && Elapsed >= RewardedLength - 1e-9)
        {
            RewardEarned = true;
            _earned();
        }
    }

    /// <summary>Closes the ad when its button is available; false otherwise.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose) return false;
        IsClosed = true;
        _closed();
        return true;
    }
}
