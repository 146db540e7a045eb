using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>
/// What the banner, the interstitial and the rewarded video share: a load answered on the network's
/// thread, the loaded creative, and the end of the handle. A handle destroyed while its load is on
/// the way gets no answer; one destroyed while on screen still reports that it closed.
/// </summary>
public abstract class HouseLoadableAd(HouseAdNetwork network, HouseAdFormat format, string adUnitId)
{
    private volatile HouseCreative? _creative;
    private volatile bool _destroyed;

    protected HouseAdNetwork Network { get; } = network;

    public HouseAdFormat Format { get; } = format;

    public string AdUnitId { get; } = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The creative of the last completed load, until it is shown (banners keep theirs).</summary>
    public HouseCreative? Creative => _creative;

    public bool IsDestroyed => _destroyed;

    protected string Name => Format switch
    {
        HouseAdFormat.Banner => "banner",
        HouseAdFormat.Interstitial => "interstitial",
        _ => "rewarded video",
    };

    public void LoadAd(AdRequest request)
    {
        if (_destroyed) return;
        Network.Record(Format, AdUnitId, request);
        Network.Answer(AdUnitId,
            creative =>
            {
                if (_destroyed) return;
                _creative = creative;
                Network.RaiseNow(Name + " loaded", () => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            error =>
            {
                if (_destroyed) return;
                Network.RaiseNow(Name + " failed to load", () => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error)));
            });
    }

    public bool IsLoaded() => !_destroyed && _creative is not null;

    public void Destroy() => _destroyed = true;

    /// <summary>Takes the loaded creative for a show: a full-window ad is shown once per load.</summary>
    protected HouseCreative? TakeCreative()
    {
        var c = _creative;
        _creative = null;
        return c;
    }

    protected void RaiseOpening() => Network.Raise(Name + " opening", () => OnAdOpening?.Invoke(this, EventArgs.Empty));

    protected void RaiseClosed() => Network.Raise(Name + " closed", () => OnAdClosed?.Invoke(this, EventArgs.Empty));
}
