namespace Grillside.Game.Platform;

/// <summary>An ad of the <see cref="OfflineAdNetwork"/>: every load fails, it is never loaded, and a show
/// fails to show. Notifications it never raises keep no subscribers.</summary>
internal sealed class OfflineAd : IBannerAd, IInterstitialAd, IRewardedAd
{
    private bool _destroyed;

    public event EventHandler<EventArgs>? OnAdLoaded { add { } remove { } }
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening { add { } remove { } }
    public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward { add { } remove { } }

    public void LoadAd(AdRequest request)
    {
        if (!_destroyed) OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(OfflineAdNetwork.Error));
    }

    public bool IsLoaded() => false;

    public void Show()
    {
        if (!_destroyed) OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("The ad is not loaded."));
    }

    public void Hide() { }

    public void Destroy() => _destroyed = true;
}
