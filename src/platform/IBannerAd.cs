namespace Grillside.Game.Platform;

/// <summary>A banner ad: a strip the network draws over the game while it is shown and loaded.</summary>
public interface IBannerAd
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>The player opened the banner (pressed it).</summary>
    event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>The player came back from what the banner opened.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Releases the banner at the network; the handle is not used again.</summary>
    void Destroy();
}
