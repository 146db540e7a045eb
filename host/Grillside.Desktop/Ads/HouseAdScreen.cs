using System.Numerics;
using Grillside.Engine.Input;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>
/// What the house network has on screen, in front of the game: the banner strip and at most one
/// full-window ad. While a full-window ad is open it takes every press and the host holds the game
/// still; a press on the banner is the banner's. Main thread only.
/// </summary>
public sealed class HouseAdScreen
{
    private readonly List<HouseBanner> _banners = [];
    private readonly Action<string>? _note;
    private bool _bannerHoldsPress;
    private bool _adHoldsPress;
    private bool _bodyHoldsPress;

    /// <summary>Where a click on an ad's creative leads: the advertised app's store page, as a real ad's click
    /// does. Unset, a click on a creative opens nothing.</summary>
    public Action<HouseCreative>? ClickThrough { get; set; }

    /// <param name="note">Hears, for the debug log, when the open ad's button appears or changes.</param>
    public HouseAdScreen(Action<string>? note = null) => _note = note;

    /// <summary>The open full-window ad, or none.</summary>
    public FullWindowAd? Open { get; private set; }

    /// <summary>A full-window ad is open: the game must not advance and gets no input.</summary>
    public bool IsBlocking => Open is not null;

    /// <summary>The banner drawn now: the newest one that is shown, loaded and not destroyed.</summary>
    public HouseBanner? VisibleBanner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsOnScreen) return _banners[i];
            return null;
        }
    }

    internal void Add(HouseBanner banner)
    {
        _banners.RemoveAll(b => b.IsDestroyed);
        _banners.Add(banner);
    }

    /// <summary>Opens a full-window ad; false when one is open already (a second cannot be shown over it).</summary>
    internal bool Present(FullWindowAd ad)
    {
        if (Open is not null) return false;
        Open = ad;
        return true;
    }

    /// <summary>Runs the open ad's clock by host seconds; forgets it once it has closed.</summary>
    public void Advance(double seconds)
    {
        if (Open is not { } ad) return;
        var before = (ad.CanClose, ad.IsSkip);
        ad.Advance(seconds);
        if (ad.IsClosed) { Open = null; return; }
        if (ad.CanClose && (ad.CanClose, ad.IsSkip) != before)
            _note?.Invoke(ad.IsSkip ? "the ad's skip button shows." : "the ad's close button shows.");
    }

    /// <summary>Closes the open ad as its button would, when the button is available.</summary>
    public bool PressClose()
    {
        if (Open is not { } ad || !ad.Close()) return false;
        Open = null;
        return true;
    }

    /// <summary>
    /// Sorts this frame's pointer events: those the ads take (every one while a full-window ad is
    /// open, a press on the banner and its release) stay here; the rest go back to the game's pointer
    /// in their order. A close is a press and a release on the close button; a click (press and release)
    /// anywhere else on a full-window ad, or on the banner, is a click on its creative.
    /// </summary>
    public void Route(List<PointerEvent> events, PointerInput game, Vector2 screen)
    {
        foreach (var e in events)
        {
            if (Open is not null || _adHoldsPress || _bodyHoldsPress)
            {
                bool onClose = FullWindowLayout.CloseButton(screen).Contains(e.Position);
                if (e.Down)
                {
                    _adHoldsPress = onClose;
                    _bodyHoldsPress = !onClose && Open is not null;
                }
                else if (_adHoldsPress)
                {
                    _adHoldsPress = false;
                    if (onClose) PressClose();
                }
                else if (_bodyHoldsPress)
                {
                    _bodyHoldsPress = false;
                    if (!onClose && Open is { } ad) ClickThrough?.Invoke(ad.Creative);
                }
                continue;
            }
            var bannerArea = BannerArea.For(AdSize.Banner, AdPosition.Bottom, screen);
            if (e.Down && VisibleBanner is { } banner && bannerArea.Contains(e.Position))
            {
                _bannerHoldsPress = true;
                banner.Pressed();
                continue;
            }
            if (!e.Down && _bannerHoldsPress)
            {
                _bannerHoldsPress = false;
                if (bannerArea.Contains(e.Position) && VisibleBanner is { Creative: { } creative }) ClickThrough?.Invoke(creative);
                continue;
            }
            if (e.Down) game.Press(e.Position);
            else game.Release(e.Position);
        }
        events.Clear();
    }
}
