/*
 * Wraps one live ad handle so that traffic in both directions passes the recorder. The constructor
 * subscribes to the live handle's events; each one becomes a QueuedNotice plus an action that
 * raises this object's own event. Both go through Arrive to RecordingAdNetwork.Arrive, which posts
 * them to the main-thread queue, records the notice there and only then runs the action. Calls
 * from the game run the other way, straight to the live handle inside the recorder's outside
 * scope, and of these only IsLoaded has an answer to record.
 */
using Grillside.Engine.Threading;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>
/// A live ad handle of any of the four kinds, seen through the recording: the game's calls go to the live
/// handle, and each notification the live handle raises (from whatever thread) is posted to the main-thread
/// queue, where it is recorded at its place in the queue's run and then raised to the game's handlers.
/// </summary>
internal sealed class RecordingAd : IBannerAd, IInterstitialAd, IRewardedAd, IRewardedInterstitialAd
{
    /// <summary>
    /// Written into each notice as its Handle. The network counts handles and rewarded interstitial
    /// loads in one sequence: if the first thing asked for is such a load, it takes 1 and its ad
    /// takes 2, provided nothing else is made in between.
    /// </summary>
    private readonly int _id;
    private readonly object _live;
    private readonly SessionRecorder _recorder;
    private readonly MainThreadQueue _queue;

    public RecordingAd(int id, object live, SessionRecorder recorder, MainThreadQueue queue)
    {
        _id = id;
        _live = live;
        _recorder = recorder;
        _queue = queue;
        // The first matching case wins, so a live object is subscribed as one kind only, and the
        // events of the other kinds stay silent on this wrapper.
        switch (live)
        {
            case IBannerAd b:
                // The lambda reads the event when the queue runs it, not when the notification
                // arrives, so handlers added in the meantime are called. The sender is this
                // wrapper, which keeps the live handle out of the game's hands.
                b.OnAdLoaded += (_, a) => Arrive(AdNotice.Loaded, () => OnAdLoaded?.Invoke(this, a));
                b.OnAdFailedToLoad += (_, a) => Arrive(Failed(a), () => OnAdFailedToLoad?.Invoke(this, a));
                b.OnAdOpening += (_, a) => Arrive(AdNotice.Opening, () => OnAdOpening?.Invoke(this, a));
                b.OnAdClosed += (_, a) => Arrive(AdNotice.Closed, () => OnAdClosed?.Invoke(this, a));
                break;
            case IInterstitialAd i:
                i.OnAdLoaded += (_, a) => Arrive(AdNotice.Loaded, () => OnAdLoaded?.Invoke(this, a));
                i.OnAdFailedToLoad += (_, a) => Arrive(Failed(a), () => OnAdFailedToLoad?.Invoke(this, a));
                i.OnAdOpening += (_, a) => Arrive(AdNotice.Opening, () => OnAdOpening?.Invoke(this, a));
                i.OnAdClosed += (_, a) => Arrive(AdNotice.Closed, () => OnAdClosed?.Invoke(this, a));
                break;
            case IRewardedAd r:
                r.OnAdLoaded += (_, a) => Arrive(AdNotice.Loaded, () => OnAdLoaded?.Invoke(this, a));
                r.OnAdFailedToLoad += (_, a) => Arrive(Failed(a), () => OnAdFailedToLoad?.Invoke(this, a));
                r.OnAdOpening += (_, a) => Arrive(AdNotice.Opening, () => OnAdOpening?.Invoke(this, a));
                // The index 0 only holds the place; the network's Arrive replaces it with the
                // queue's running index.
                r.OnAdFailedToShow += (_, a) => Arrive(new QueuedNotice(0, _id, AdNotice.FailedToShow) { Text = a.Message }, () => OnAdFailedToShow?.Invoke(this, a));
                r.OnUserEarnedReward += (_, a) => Arrive(Rewarded(AdNotice.EarnedReward, a), () => OnUserEarnedReward?.Invoke(this, a));
                r.OnAdClosed += (_, a) => Arrive(AdNotice.Closed, () => OnAdClosed?.Invoke(this, a));
                break;
            case IRewardedInterstitialAd ri:
                ri.OnAdFailedToPresentFullScreenContent += (_, a) => Arrive(new QueuedNotice(0, _id, AdNotice.FailedToPresent) { Text = a.Message },
                    () => OnAdFailedToPresentFullScreenContent?.Invoke(this, a));
                ri.OnAdDidPresentFullScreenContent += (_, a) => Arrive(AdNotice.DidPresent, () => OnAdDidPresentFullScreenContent?.Invoke(this, a));
                ri.OnAdDidDismissFullScreenContent += (_, a) => Arrive(AdNotice.DidDismiss, () => OnAdDidDismissFullScreenContent?.Invoke(this, a));
                ri.OnPaidEvent += (_, a) => Arrive(new QueuedNotice(0, _id, AdNotice.Paid) { Number = a.ValueMicros, Text = a.CurrencyCode },
                    () => OnPaidEvent?.Invoke(this, a));
                break;
        }
    }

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

    /// <summary>
    /// A rewarded interstitial matches no case and nothing happens: it is loaded through the
    /// network's LoadRewardedInterstitial before it is wrapped.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        using var outside = _recorder.Outside();
        switch (_live)
        {
            case IBannerAd b: b.LoadAd(request); break;
            case IInterstitialAd i: i.LoadAd(request); break;
            case IRewardedAd r: r.LoadAd(request); break;
        }
    }

    public void Show()
    {
        using var outside = _recorder.Outside();
        switch (_live)
        {
            case IBannerAd b: b.Show(); break;
            case IInterstitialAd i: i.Show(); break;
            case IRewardedAd r: r.Show(); break;
        }
    }

    /// <summary>
    /// The cast throws for the other three kinds. The reward callback takes the same road as the
    /// events, so userEarnedReward runs from the queue, after its notice is recorded.
    /// </summary>
    public void Show(Action<Reward> userEarnedReward)
    {
        using var outside = _recorder.Outside();
        ((IRewardedInterstitialAd)_live).Show(reward =>
            Arrive(Rewarded(AdNotice.ShowRewarded, reward), () => userEarnedReward(reward)));
    }

    public void Hide()
    {
        using var outside = _recorder.Outside();
        ((IBannerAd)_live).Hide();
    }

    public bool IsLoaded()
    {
        bool loaded;
        // A block rather than a using declaration, so the outside scope has ended before GameAsks
        // is read and the answer recorded.
        using (_recorder.Outside())
            loaded = _live switch
            {
                IInterstitialAd i => i.IsLoaded(),
                IRewardedAd r => r.IsLoaded(),
                _ => false,
            };
        // The game gets the live answer whether or not it is recorded.
        if (_recorder.GameAsks) _recorder.Answer(new TapeEntry(0, OutsideQuestion.AdIsLoaded) { Flag = loaded });
        return loaded;
    }

    /// <summary>
    /// Only forwards the call: the subscriptions stay, and notices already posted are not taken
    /// back.
    /// </summary>
    public void Destroy()
    {
        using var outside = _recorder.Outside();
        switch (_live)
        {
            case IBannerAd b: b.Destroy(); break;
            case IInterstitialAd i: i.Destroy(); break;
            case IRewardedAd r: r.Destroy(); break;
            case IRewardedInterstitialAd ri: ri.Destroy(); break;
        }
    }

    /// <summary>
    /// Code and message are copied when the notification arrives, before anything is posted.
    /// </summary>
    private QueuedNotice Failed(AdFailedToLoadEventArgs a) =>
        new(0, _id, AdNotice.FailedToLoad) { Code = a.LoadAdError.Code, Text = a.LoadAdError.Message };

    /// <summary>
    /// The kind tells a rewarded ad's event (EarnedReward) from the callback given to Show
    /// (ShowRewarded).
    /// </summary>
    private QueuedNotice Rewarded(AdNotice kind, Reward reward) => new(0, _id, kind) { Text = reward.Type, Amount = reward.Amount };

    private void Arrive(AdNotice kind, Action raise) => Arrive(new QueuedNotice(0, _id, kind), raise);

    private void Arrive(QueuedNotice notice, Action raise) => RecordingAdNetwork.Arrive(_queue, _recorder, notice, raise);
}
