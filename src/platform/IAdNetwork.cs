namespace Grillside.Game.Platform;

/// <summary>
/// A mobile ad network as the game's ad client sees it: one handle per ad, created for an ad unit
/// identifier. The network answers loads and shows later, through the handles' notifications, from
/// whatever thread it likes (its own, as a rule); the client brings them onto the main thread.
/// Every operation here is called on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>A banner of <paramref name="size"/> at <paramref name="position"/>; nothing loads until <see cref="IBannerAd.LoadAd"/>.</summary>
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>Loads a rewarded interstitial; <paramref name="completion"/> later receives the ad, or
    /// none and the reason. Exactly one of the two is present.</summary>
    void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion);
}
