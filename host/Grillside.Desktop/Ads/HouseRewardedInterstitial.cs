using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>A house rewarded interstitial, delivered loaded: a countdown to the reward, skippable after a delay.
/// It can be presented again after a failed presentation; after a dismissal it is spent.</summary>
public sealed class HouseRewardedInterstitial(HouseAdNetwork network, HouseCreative creative) : IRewardedInterstitialAd
{
    /// <summary>Paid value of an impression, in millionths of a euro (a house ad earns nothing real).</summary>
    public const long HouseValueMicros = 0;

    private volatile bool _destroyed;
    private bool _spent;

    public HouseCreative Creative { get; } = creative;

    public bool IsDestroyed => _destroyed;

    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidPresentFullScreenContent;
    public event EventHandler<EventArgs>? OnAdDidDismissFullScreenContent;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    public void Show(Action<Reward> userEarnedReward)
    {
        if (_destroyed || _spent)
        {
            FailToPresent(_destroyed ? "the ad was destroyed." : "the ad was shown already.");
            return;
        }
        if (network.ShowFails())
        {
            FailToPresent("the ad could not be presented.");
            return;
        }
        var reward = network.Reward;
        var ad = new FullWindowAd(HouseAdFormat.RewardedInterstitial, Creative,
            () => network.Raise("rewarded interstitial earned reward", () => userEarnedReward(reward)),
            () => network.Raise("rewarded interstitial dismissed", () => OnAdDidDismissFullScreenContent?.Invoke(this, EventArgs.Empty)));
        if (!network.Screen.Present(ad))
        {
            FailToPresent("another ad is open.");
            return;
        }
        _spent = true;
        network.Raise("rewarded interstitial presented", () => OnAdDidPresentFullScreenContent?.Invoke(this, EventArgs.Empty));
        network.Raise("rewarded interstitial paid", () => OnPaidEvent?.Invoke(this, new AdValueEventArgs(HouseValueMicros, "EUR")));
    }

    public void Destroy() => _destroyed = true;

    private void FailToPresent(string why) =>
        network.Raise("rewarded interstitial failed to present",
            () => OnAdFailedToPresentFullScreenContent?.Invoke(this, new AdErrorEventArgs("House ads: " + why)));
}
