using Grillside.Game;

namespace Grillside.Desktop.Ads;

/// <summary>
/// Ad units the house network fills for trying the rewarded formats. The game ships with empty
/// rewarded ad units, which every network refuses; the developer keys (--ads-dev) put these in their
/// place before the first scene so the rewarded video and the rewarded interstitial can be seen.
/// </summary>
internal static class HouseAdUnits
{
    public const string RewardedVideo = "house/rewarded-video";

    public const string RewardedInterstitial = "house/rewarded-interstitial";

    public static void UseForRewardedFormats()
    {
        GlobalValues.videoID = RewardedVideo;
        GlobalValues.rewardedInterstitialID = RewardedInterstitial;
    }
}
