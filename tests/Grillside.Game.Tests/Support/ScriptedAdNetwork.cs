using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>
/// An ad network that answers exactly when the test says: it records every handle it creates and
/// every request it receives, and raises notifications only through the test's calls.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    public const string Banner = "banner", Interstitial = "interstitial", Rewarded = "rewarded", RewardedInterstitial = "rewarded interstitial";

    public List<ScriptedAd> Banners { get; } = [];
    public List<ScriptedAd> Interstitials { get; } = [];
    public List<ScriptedAd> RewardedVideos { get; } = [];

    /// <summary>Rewarded-interstitial loads not yet answered, oldest first.</summary>
    public List<(string AdUnitId, Action<IRewardedInterstitialAd?, AdLoadError?> Completion)> PendingRewardedInterstitials { get; } = [];

    /// <summary>Every request received, in order, with its format and ad unit.</summary>
    public List<(string Format, string AdUnitId, AdRequest Request)> Requests { get; } = [];

    public int RewardedInterstitialLoads { get; private set; }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => Add(Banners, Banner, adUnitId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => Add(Interstitials, Interstitial, adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => Add(RewardedVideos, Rewarded, adUnitId);

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion)
    {
        RewardedInterstitialLoads++;
        Requests.Add((RewardedInterstitial, adUnitId, request));
        PendingRewardedInterstitials.Add((adUnitId, completion));
    }

    /// <summary>Answers the oldest pending rewarded-interstitial load with a new ad, or with a failure.</summary>
    public ScriptedRewardedInterstitial? AnswerRewardedInterstitial(bool fill)
    {
        var (_, completion) = PendingRewardedInterstitials[0];
        PendingRewardedInterstitials.RemoveAt(0);
        var ad = fill ? new ScriptedRewardedInterstitial() : null;
        completion(ad, fill ? null : new AdLoadError(3, "no fill"));
        return ad;
    }

    public ScriptedAd Latest(string format) => (format switch
    {
        Banner => Banners,
        Interstitial => Interstitials,
        _ => RewardedVideos,
    })[^1];

    private ScriptedAd Add(List<ScriptedAd> list, string format, string adUnitId)
    {
        var ad = new ScriptedAd(format, adUnitId, request => Requests.Add((format, adUnitId, request)));
        list.Add(ad);
        return ad;
    }
}
