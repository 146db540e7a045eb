namespace Grillside.Game.Platform;

/// <summary>A full-window ad shown between levels.</summary>
public interface IInterstitialAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);

    /// <summary>True once a load has completed and the ad has not been shown yet.</summary>
    bool IsLoaded();

    /// <summary>Shows the ad over the whole window; does nothing unless it is loaded.</summary>
    void Show();

    /// <summary>Releases the ad at the network; the handle is not used again.</summary>
    void Destroy();
}
