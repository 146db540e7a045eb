using Grillside.Game.Advertising;

namespace Grillside.Game;

/// <summary>The remove-ads button of the settings panel.</summary>
public sealed partial class GameManager
{
    /// <summary>Turns ads off for good: the tile goes, the switch is stored, and the banner of this
    /// process (when it has one) is hidden in this very frame.</summary>
    public void removeAds()
    {
        Audio.click();
        ourAds.SetActive(false);
        Prefs.SetInt(PreferenceKeys.RemoveAds, 1);
        Ads_Script.current?.ads.HideBanner();
    }
}
