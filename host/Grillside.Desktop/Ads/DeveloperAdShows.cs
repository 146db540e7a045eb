using Grillside.Desktop.Replay;
using Grillside.Engine;
using Grillside.Game.Advertising;

namespace Grillside.Desktop.Ads;

/// <summary>
/// What the developer keys (--ads-dev) ask of the game: a rewarded video (F6) or a rewarded interstitial (F7),
/// run inside the next frame through the main-thread queue like any outside notification, and recorded as one
/// when the session is, so that a replay asks at the same place.
/// </summary>
internal static class DeveloperAdShows
{
    public static void Post(World world, bool video)
    {
        var show = video ? ShowRewardedVideo : ShowRewardedInterstitial;
        if (world.FrameTap is SessionRecorder recorder)
            RecordingAdNetwork.Arrive(world.MainThread, recorder, new QueuedNotice(0, 0, video ? AdNotice.DeveloperVideo : AdNotice.DeveloperInterstitial), show);
        else world.MainThread.Post(show);
    }

    /// <summary>Runs the show a developer key asked for (a replay, at its recorded place).</summary>
    public static void Run(bool video) => (video ? ShowRewardedVideo : ShowRewardedInterstitial)();

    private static readonly Action ShowRewardedVideo = () =>
    {
        if (Ads_Script.current is { } ads) ads.ShowRewardedVideoAd();
    };

    private static readonly Action ShowRewardedInterstitial = () =>
    {
        if (Ads_Script.current is { } ads) ads.ads.ShowRewardedInterstitialAd();
    };
}
