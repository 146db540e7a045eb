namespace Grillside.Game.Platform;

/// <summary>A rewarded interstitial: delivered already loaded by <see cref="IAdNetwork.LoadRewardedInterstitial"/>.</summary>
public interface IRewardedInterstitialAd
{
    event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;

    /// <summary>The network estimates the ad earned money (an impression was paid).</summary>
    event EventHandler<AdValueEventArgs>? OnPaidEvent;

    /// <summary>Presents the ad; <paramref name="userEarnedReward"/> is called when the player has earned the reward.</summary>
    void Show(Action<Reward> userEarnedReward);

    /// <summary>Releases the ad at the network; the handle is not used again.</summary>
    void Destroy();
}
