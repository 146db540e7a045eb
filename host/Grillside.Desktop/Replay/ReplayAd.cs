/*
 * Stands in for every kind of ad during a replay. ReplayAdNetwork creates it and passes each
 * recorded notice to Raise, which turns it into the matching event or into a call of the stored
 * reward callback. That callback exists only once the game has called the Show overload that takes
 * one.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>An ad handle of any kind in a replay: it loads and shows nothing; its notifications are
/// raised from the recording, at the places the main-thread queue ran them.</summary>
internal sealed class ReplayAd(int id, SessionTape tape) : IBannerAd, IInterstitialAd, IRewardedAd, IRewardedInterstitialAd
{
    /// <summary>
    /// Stays set after a reward is delivered, and a second Show with a callback replaces it.
    /// </summary>
    private Action<Reward>? _earned;

    public int Id { get; } = id;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    public void LoadAd(AdRequest request) { }

    public void Show() { }

    public void Show(Action<Reward> userEarnedReward) => _earned = userEarnedReward;

    public void Hide() { }

    public void Destroy() { }

    /// <summary>
    /// Answers from the tape and not from the ad's own state, so the game has to ask in the
    /// recorded order.
    /// </summary>
    public bool IsLoaded() => tape.Take(OutsideQuestion.AdIsLoaded).Flag;

    /// <summary>Raises a recorded notification to the game's handlers.</summary>
    public void Raise(QueuedNotice n)
    {
        // An event without subscribers is skipped and counts as no divergence. A kind without a
        // case here passes silently; load completions and the developer kinds never get this far,
        // because ReplayAdNetwork handles them first.
        switch (n.Kind)
        {
            case AdNotice.Loaded: OnAdLoaded?.Invoke(this, EventArgs.Empty); break;
            case AdNotice.FailedToLoad: OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(new AdLoadError(n.Code, n.Text))); break;
            case AdNotice.Opening: OnAdOpening?.Invoke(this, EventArgs.Empty); break;
            case AdNotice.Closed: OnAdClosed?.Invoke(this, EventArgs.Empty); break;
            case AdNotice.FailedToShow: OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(n.Text)); break;
            case AdNotice.EarnedReward: OnUserEarnedReward?.Invoke(this, new Reward(n.Text, n.Amount)); break;
            case AdNotice.FailedToPresent: OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs(n.Text)); break;
            case AdNotice.DidPresent: OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty); break;
            case AdNotice.DidDismiss: OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty); break;
            case AdNotice.Paid: OnPaidEvent?.Invoke(this, new AdValueEventArgs(n.Number, n.Text)); break;
            // Unlike EarnedReward, this goes to the callback given to Show. Without a callback the
            // game has not shown the ad as it did when recorded, so the replay is marked as
            // diverged.
            case AdNotice.ShowRewarded:
                if (_earned is { } earned) earned(new Reward(n.Text, n.Amount));
                else tape.Diverge($"a reward for ad {Id}, which the game never showed");
                break;
        }
    }
}
