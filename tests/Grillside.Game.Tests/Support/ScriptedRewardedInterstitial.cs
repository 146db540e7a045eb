/*
 * Lets a test play out a full-screen rewarded ad step by step. Show only counts the call and keeps
 * the reward callback; the test then raises presenting, earning, dismissal or payment in whatever
 * order it wants, each synchronously on its own thread.
 */
using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>A rewarded interstitial delivered by the <see cref="ScriptedAdNetwork"/>.</summary>
public sealed class ScriptedRewardedInterstitial : IRewardedInterstitialAd
{
    private Action<Reward>? _earned;

    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    public void Show(Action<Reward> userEarnedReward)
    {
        Shows++;
        // A later Show replaces the callback, so Earn reaches only the latest one.
        _earned = userEarnedReward;
    }

    public void Destroy() => Destroyed = true;

    public void Present() => OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty);

    public void FailToPresent() => OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs("could not present"));

    /// <summary>
    /// Does nothing before the first Show, and pays 5 coins again on each further call.
    /// </summary>
    public void Earn() => _earned?.Invoke(new Reward("coins", 5));

    public void Dismiss() => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty);

    public void Paid() => OnPaidEvent?.Invoke(this, new AdValueEventArgs(1200, "EUR"));
}
