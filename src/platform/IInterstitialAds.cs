namespace Grillside.Game.Platform;

/// <summary>The ads facade as the game director sees it: an interstitial to show on the way back to the menu.</summary>
public interface IInterstitialAds
{
    void ShowInterstitialAd();
}
