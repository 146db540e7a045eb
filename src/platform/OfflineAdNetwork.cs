namespace Grillside.Game.Platform;

/// <summary>
/// The network used when the host provides none (tools, bare test worlds): every load fails with
/// <see cref="NoNetworkCode"/>, answered at once on the calling thread, and nothing is ever shown.
/// </summary>
public sealed class OfflineAdNetwork : IAdNetwork
{
    public const int NoNetworkCode = 2;

    public static AdLoadError Error { get; } = new(NoNetworkCode, "No ad network is available.");

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new OfflineAd();

    public IInterstitialAd CreateInterstitial(string adUnitId) => new OfflineAd();

    public IRewardedAd CreateRewarded(string adUnitId) => new OfflineAd();

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion) =>
        completion(null, Error);
}
