/*
 * Show either puts a full-window ad on the network's screen, whose callbacks later raise the
 * reward and closed events, or raises OnAdFailedToShow with the reason.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>A house rewarded video: a short animated creative with a countdown; the reward at its end, then a close button.</summary>
public sealed class HouseRewarded(HouseAdNetwork network, string adUnitId)
    : HouseLoadableAd(network, HouseAdFormat.RewardedVideo, adUnitId), IRewardedAd
{
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;

    public void Show()
    {
        if (!IsLoaded())
        {
            FailToShow("the rewarded video is not loaded.");
            return;
        }
        // Taken before the checks below, so a show that fails after this point still uses up the
        // load: IsLoaded stays false until another LoadAd succeeds.
        var creative = TakeCreative()!;
        if (Network.ShowFails())
        {
            FailToShow("the video could not be played.");
            return;
        }
        var reward = Network.Reward;
        if (!Network.Screen.Present(new FullWindowAd(Format, creative,
            () => Network.Raise("rewarded video earned reward", () => OnUserEarnedReward?.Invoke(this, reward)), RaiseClosed)))
        {
            FailToShow("another ad is open.");
            return;
        }
        // Reached only when Present accepted the ad, so a refused show raises the failure and no
        // opening.
        RaiseOpening();
    }

    private void FailToShow(string why) =>
        Network.Raise("rewarded video failed to show", () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("House ads: " + why)));
}
