using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>A house interstitial: the creative over the whole window with a close button after a short delay.</summary>
public sealed class HouseInterstitial(HouseAdNetwork network, string adUnitId)
    : HouseLoadableAd(network, HouseAdFormat.Interstitial, adUnitId), IInterstitialAd
{
    public void Show()
    {
        if (!IsLoaded()) return;
        // Nothing tells the game that an interstitial was not shown, and it asks for a new one only after
        // one closes or fails to load: one asked for under another ad stays loaded for the next time.
        if (Network.Screen.IsBlocking)
        {
            Network.Note("an interstitial was asked for while another ad is open; it is not shown and stays loaded.");
            return;
        }
        Network.Screen.Present(new FullWindowAd(Format, TakeCreative()!, () => { }, RaiseClosed));
        RaiseOpening();
    }
}
