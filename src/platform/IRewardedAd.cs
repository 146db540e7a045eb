namespace Grillside.Game.Platform;

/// <summary>A rewarded video: watched to its end, it earns the reward configured at the network.</summary>
public interface IRewardedAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    event EventHandler<Reward>? OnUserEarnedReward;
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the video; a video that is not loaded answers with <see cref="OnAdFailedToShow"/>.</summary>
    void Show();

    /// <summary>Releases the ad at the network; the handle is not used again.</summary>
    void Destroy();
}
