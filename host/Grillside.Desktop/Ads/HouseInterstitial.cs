using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>A house interstitial: the creative over the whole window with a close button after a short delay.</summary>
public sealed class HouseInterstitial(HouseAdNetwork network, string adUnitId)
    : HouseLoadableAd(network, HouseAdFormat.Interstitial, adUnitId), IInterstitialAd
{
    public void Show()
    {
        if (!IsLoaded()) return;
        var creative = TakeCreative()!;
        if (!Network.Screen.Present(new FullWindowAd(Format, creative, () => { }, RaiseClosed)))
        {
            Network.Note("an interstitial was asked for while another ad is open; it is not shown.");
            return;
        }
        RaiseOpening();
    }
}
