using Grillside.Engine.Preferences;
using Grillside.Engine.Scene;

namespace Grillside.Game.Advertising;

/// <summary>
/// The ads facade the game calls, on the persistent ads object: at its start it requests and shows the
/// banner and requests the first interstitial (unless ads are removed); every frame it hides the
/// banner once ads are removed; it offers the show operations.
/// </summary>
public sealed class Ads_Script : Component
{
    /// <summary>The ad network client on the same object; set in the template.</summary>
    public GoogleMobileAdsDemoScript ads = null!;

    /// <summary>The facade of this process; none until the ads object starts.</summary>
    public static Ads_Script? current;

    // The process's preference store, known from the first scene start (the bootstrap hands it over,
    // also in a process that never makes the ads object) and from the ads object's own wake.
    // Held as the store itself: every read below goes to it anew.
    private static IPreferences? store;

    /// <summary>The stored "removeAds" switch, read anew at every use: any non-zero value means removed.
    /// False only before the first scene start, when no store is known yet.</summary>
    public static bool RemoveAds => store is { } s && s.GetInt(PreferenceKeys.RemoveAds, 0) != 0;

    /// <summary>Makes <see cref="RemoveAds"/> read this store from now on.</summary>
    internal static void ReadSwitchFrom(IPreferences preferences) => store = preferences;

    protected override void Awake() => store = World.Preferences;

    protected override void Start()
    {
        current = this;
        if (RemoveAds) return;
        ads.RequestBanner();
        ShowBanner();
        ads.RequestInterstitial();
    }

    protected override void Update()
    {
        if (RemoveAds) ads.HideBanner();
    }

    public void ShowInterstitialAd()
    {
        if (!RemoveAds) ads.ShowInterstitial();
    }

    public void ShowBanner() => ads.ShowBanner();

    public void HideBanner() => ads.HideBanner();

    public bool ShowRewardedVideoAd() => ads.ShowRewardedVideoAd();

    public bool IsRewardedAdReady() => ads.IsRewardAdLoaded;

    /// <summary>Forgets the facade, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess()
    {
        current = null;
        store = null;
    }
}
