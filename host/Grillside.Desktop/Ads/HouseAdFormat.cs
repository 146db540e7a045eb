/*
 * Tags recorded ad requests and decides a full-window ad's close, skip and reward rules.
 */
namespace Grillside.Desktop.Ads;

public enum HouseAdFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
    RewardedInterstitial,
}
