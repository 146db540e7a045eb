using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>A house banner: on screen while shown, loaded and not destroyed. A press on it opens and closes it.</summary>
public sealed class HouseBanner(HouseAdNetwork network, string adUnitId)
    : HouseLoadableAd(network, HouseAdFormat.Banner, adUnitId), IBannerAd
{
    private bool _shown;

    public bool IsOnScreen => _shown && IsLoaded();

    public void Show() => _shown = true;

    public void Hide() => _shown = false;

    /// <summary>The player pressed the banner: it opens (the network has nothing to open on the desktop) and the player is back at once.</summary>
    internal void Pressed()
    {
        RaiseOpening();
        RaiseClosed();
    }
}
