using System.Globalization;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;

namespace Grillside.Game.Advertising;

/// <summary>
/// The game's one contact with the ad network: one handle per format (banner, interstitial, rewarded
/// video, rewarded interstitial), the load requests, a debug line per notification, the failed-load
/// flags that make the next show attempt load afresh, the reload after a close, the fallback from
/// the rewarded video to the rewarded interstitial, and the reward outcome through <see cref="VideoDone"/>.
/// Lives on the persistent ads object. The network may notify from any thread; every handler is
/// posted to the main-thread queue and runs there, one at a time, between the steps of a frame.
/// </summary>
public sealed class GoogleMobileAdsDemoScript : Component
{
    public IBannerAd? bannerView;
    public IInterstitialAd? interstitial;
    public bool isInterstitialFailedToLead;
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    public bool isRewardVideoFailedToLeadandDisplay;
    public bool isRewardInterstitialFailedToLeadandDisplay;
    public IRewardedAd? rewardedAd;

    // The subscribers, replaced whole (never changed in place) so a raise can call a snapshot
    // while other threads subscribe.
    private static VideoWatched[] videoDone = [];

    /// <summary>The reward outcome, raised on the main thread. Subscribing and unsubscribing are safe
    /// from any thread; unsubscribing removes the last occurrence of the callback.</summary>
    public static event VideoWatched VideoDone
    {
        add => Replace(list => value is null ? list : [.. list, value]);
        remove => Replace(list => Without(list, value));
    }

    /// <summary>The key of the one extra every request carries.</summary>
    public const string FamiliesKey = "is_designed_for_families";

    private IAdNetwork network = null!;

    protected override void Awake()
    {
        network = World.Services.Find<IAdNetwork>() ?? NoNetwork();
    }

    protected override void Start()
    {
        RequestRewardedAd();
        RequestRewardedInterstitialAd();
    }

    private IAdNetwork NoNetwork()
    {
        World.Log.Write("No ad network in this host: every ad load will fail.");
        return new OfflineAdNetwork();
    }

    // ---- banner --------------------------------------------------------------------------

    public void RequestBanner()
    {
        bannerView = network.CreateBanner(GlobalValues.bannerID1, AdSize.Banner, AdPosition.Bottom);
        bannerView.OnAdOpening += OnMain<EventArgs>(BannerAdOpened);
        bannerView.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(BannerAdFailedToLoad);
        bannerView.OnAdLoaded += OnMain<EventArgs>(BannerAdLoaded);
        bannerView.OnAdClosed += OnMain<EventArgs>(BannerAdClosed);
        bannerView.LoadAd(CreateAdRequest());
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    // ---- interstitial --------------------------------------------------------------------

    public void RequestInterstitial()
    {
        interstitial = network.CreateInterstitial(GlobalValues.interstitialID);
        interstitial.OnAdOpening += OnMain<EventArgs>(HandleInterstitialOpened);
        interstitial.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(HandleInterstitialFailedToLoad);
        interstitial.OnAdLoaded += OnMain<EventArgs>(HandleInterstitialLoaded);
        interstitial.OnAdClosed += OnMain<EventArgs>(HandleInterstitialClosed);
        interstitial.LoadAd(CreateAdRequest());
    }

    public void ShowInterstitial()
    {
        if (IsInterstitialIsReady) interstitial!.Show();
        else World.Log.Write("Interstitial is not ready yet.");
        if (isInterstitialFailedToLead)
        {
            interstitial?.Destroy();
            RequestInterstitial();
            isInterstitialFailedToLead = false;
        }
    }

    public bool IsInterstitialIsReady => interstitial?.IsLoaded() ?? false;

    // ---- rewarded video ------------------------------------------------------------------

    public void RequestRewardedAd()
    {
        rewardedAd = network.CreateRewarded(GlobalValues.videoID);
        rewardedAd.OnAdLoaded += OnMain<EventArgs>(RewardAdLoaded);
        rewardedAd.OnAdFailedToLoad += OnMain<AdFailedToLoadEventArgs>(RewardAdFailedToLoad);
        rewardedAd.OnAdOpening += OnMain<EventArgs>(RewardAdOpened);
        rewardedAd.OnAdFailedToShow += OnMain<AdErrorEventArgs>(RewardAdFailedToShow);
        rewardedAd.OnUserEarnedReward += OnMain<Reward>(RewardUser);
        rewardedAd.OnAdClosed += OnMain<EventArgs>(RewardAdClosed);
        rewardedAd.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the rewarded video, or in its place the rewarded interstitial; false when neither is available.</summary>
    public bool ShowRewardedVideoAd()
    {
        if (IsRewardAdLoaded)
        {
            rewardedAd!.Show();
            return true;
        }
        if (isRewardVideoFailedToLeadandDisplay)
        {
            rewardedAd?.Destroy();
            RequestRewardedAd();
            isRewardVideoFailedToLeadandDisplay = false;
        }
        return ShowRewardedInterstitialAd();
    }

    public bool IsRewardAdLoaded => rewardedAd?.IsLoaded() ?? false;

    // ---- rewarded interstitial -----------------------------------------------------------

    public void RequestRewardedInterstitialAd()
    {
        var queue = World.MainThread;
        network.LoadRewardedInterstitial(GlobalValues.rewardedInterstitialID, CreateAdRequest(),
            (ad, error) => queue.Post(() => rewardedInterstitialAdLoadCallback(ad, error)));
    }

    public bool ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is { } ad)
        {
            var queue = World.MainThread;
            ad.Show(reward => queue.Post(() => userEarnedRewardCallback(reward)));
            return true;
        }
        if (isRewardInterstitialFailedToLeadandDisplay)
        {
            RequestRewardedInterstitialAd();
            isRewardInterstitialFailedToLeadandDisplay = false;
        }
        World.Log.Write("Reward based Interstitial ad is not ready yet.");
        return false;
    }

    public bool IsRewardedInterstitialIsReady => rewardedInterstitialAd is not null;

    public void rewardedInterstitialAdLoadCallback(IRewardedInterstitialAd? ad, AdLoadError? error)
    {
        rewardedInterstitialAd = null;
        if (ad is not null)
        {
            rewardedInterstitialAd = ad;
            ad.OnAdFailedToPresentFullScreenContent += OnMain<AdErrorEventArgs>(HandleAdFailedToPresent);
            ad.OnAdDidPresentFullScreenContent += OnMain<EventArgs>(HandleAdDidPresent);
            ad.OnAdDidDismissFullScreenContent += OnMain<EventArgs>(HandleAdDidDismiss);
            ad.OnPaidEvent += OnMain<AdValueEventArgs>(HandlePaidEvent);
            return;
        }
        World.Log.Write("Rewarded Interstitial is not loaded due to :: " + error);
        isRewardInterstitialFailedToLeadandDisplay = true;
    }

    // ---- notification handlers (main thread) ---------------------------------------------

    public void BannerAdLoaded(object? sender, EventArgs args) => World.Log.Write("BannerdLoaded_1 event received.");

    public void BannerAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Write("BannerFailedToReceiveAd event received with message: " + args.LoadAdError);

    public void BannerAdOpened(object? sender, EventArgs args) => World.Log.Write("BannerAdOpened_1 event received");

    public void BannerAdClosed(object? sender, EventArgs args) => World.Log.Write("BannerAdClosed_1 event received");

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => World.Log.Write("HandleInterstitialLoaded event received.");

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        isInterstitialFailedToLead = true;
        World.Log.Write("HandleInterstitialFailedToLoad event received with message: " + args.LoadAdError);
    }

    public void HandleInterstitialOpened(object? sender, EventArgs args) => World.Log.Write("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        World.Log.Write("HandleInterstitialClosed event received");
        interstitial?.Destroy();
        RequestInterstitial();
    }

    public void RewardAdLoaded(object? sender, EventArgs args) => World.Log.Write("HandleRewardBasedVideoLoaded event received.");

    public void RewardAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        isRewardVideoFailedToLeadandDisplay = true;
        World.Log.Write("HandleRewardBasedVideoFailedToLoad event received with message: " + args.LoadAdError);
    }

    public void RewardAdOpened(object? sender, EventArgs args) => World.Log.Write("HandleRewardBasedVideoOpened event received");

    public void RewardAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        isRewardVideoFailedToLeadandDisplay = true;
        World.Log.Write("HandleRewardBasedVideoStarted event received");
    }

    public void RewardUser(object? sender, Reward args)
    {
        RaiseVideoDone(true);
        World.Log.Write("Rewarded..");
        World.Log.Write("HandleRewardBasedVideoRewarded event received for "
            + args.Amount.ToString(CultureInfo.CurrentCulture) + " " + args.Type);
    }

    public void RewardAdClosed(object? sender, EventArgs args)
    {
        RaiseVideoDone(false);
        rewardedAd?.Destroy();
        RequestRewardedAd();
        World.Log.Write("HandleRewardBasedVideoClosed event received");
    }

    public void HandleAdFailedToPresent(object? sender, AdErrorEventArgs args)
    {
        isRewardInterstitialFailedToLeadandDisplay = true;
        World.Log.Write("Rewarded interstitial ad has failed to present.");
    }

    public void HandleAdDidPresent(object? sender, EventArgs args)
    {
        RequestRewardedInterstitialAd();
        World.Log.Write("Rewarded interstitial ad has presented.");
    }

    public void HandleAdDidDismiss(object? sender, EventArgs args)
    {
        RaiseVideoDone(false);
        RequestRewardedInterstitialAd();
        World.Log.Write("Rewarded interstitial ad has dismissed presentation.");
    }

    public void HandlePaidEvent(object? sender, AdValueEventArgs args) => World.Log.Write("Rewarded interstitial ad has received a paid event.");

    /// <summary>The reward of a shown rewarded interstitial. The held ad is destroyed here, so the
    /// reference is dropped with it: until the next load completes there is no ad to show.</summary>
    public void userEarnedRewardCallback(Reward reward)
    {
        RaiseVideoDone(true);
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        RequestRewardedInterstitialAd();
        World.Log.Write("Rewarded By InterstitialRewarded");
    }

    // ---- helpers -------------------------------------------------------------------------

    /// <summary>Every load gets a new request carrying exactly the one extra.</summary>
    private static AdRequest CreateAdRequest() => new AdRequestBuilder().AddExtra(FamiliesKey, "true").Build();

    /// <summary>Wraps a handler so that a notification from any thread runs it on the main thread.</summary>
    private EventHandler<T> OnMain<T>(Action<object?, T> handler)
    {
        var queue = World.MainThread;
        return (sender, args) => queue.Post(() => handler(sender, args));
    }

    private static void RaiseVideoDone(bool status)
    {
        var snapshot = Volatile.Read(ref videoDone);
        if (snapshot.Length == 0) return;
        foreach (var callback in snapshot) callback(status);
    }

    private static void Replace(Func<VideoWatched[], VideoWatched[]> change)
    {
        while (true)
        {
            var seen = Volatile.Read(ref videoDone);
            var next = change(seen);
            if (ReferenceEquals(next, seen) || Interlocked.CompareExchange(ref videoDone, next, seen) == seen) return;
        }
    }

    private static VideoWatched[] Without(VideoWatched[] list, VideoWatched? callback)
    {
        if (callback is null) return list;
        int i = Array.LastIndexOf(list, callback);
        if (i < 0) return list;
        if (list.Length == 1) return [];
        var next = new VideoWatched[list.Length - 1];
        Array.Copy(list, 0, next, 0, i);
        Array.Copy(list, i + 1, next, i, list.Length - i - 1);
        return next;
    }

    /// <summary>The subscriber count (tests and tools only).</summary>
    internal static int VideoDoneCount => Volatile.Read(ref videoDone).Length;

    /// <summary>Forgets every subscriber, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess() => Volatile.Write(ref videoDone, []);
}
