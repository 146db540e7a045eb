using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>
/// The desktop's ad network: "house ads" that serve the game's own creatives, from no server and
/// about no one. Each load is answered on the network's own thread after a latency, with an ad at
/// the fill rate or an error of the network's own wording (an empty ad unit id never fills); every
/// notification is raised from that thread. Shown ads are drawn by the host from <see cref="Screen"/>.
/// Every request is recorded.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork, IDisposable
{
    private readonly object _gate = new();
    private readonly List<HouseAdRequestRecord> _requests = [];
    private readonly Dictionary<string, int> _raised = [];
    private readonly Random _random;
    private readonly HouseAdThread _thread;
    private readonly Log _log;

    public HouseAdNetwork(HouseAdSettings settings, Log log)
    {
        Settings = settings;
        _log = log;
        _random = settings.Seed is { } seed ? new Random(seed) : new Random();
        _thread = new HouseAdThread(e => log.Write($"House ads: an answer failed: {e.GetType().Name}: {e.Message}", e));
        Screen = new HouseAdScreen(Note);
    }

    public HouseAdSettings Settings { get; }

    /// <summary>What is on screen; the host draws it and routes input through it (main thread).</summary>
    public HouseAdScreen Screen { get; }

    /// <summary>The network's thread, which raises every notification.</summary>
    public int ThreadId => _thread.ManagedThreadId;

    /// <summary>Answers and notifications scheduled and not yet raised.</summary>
    public int Pending => _thread.Pending;

    /// <summary>Every request received so far, in order.</summary>
    public IReadOnlyList<HouseAdRequestRecord> Requests
    {
        get
        {
            lock (_gate) return [.. _requests];
        }
    }

    /// <summary>How many notifications of each name have been raised (for example "interstitial closed").</summary>
    public IReadOnlyDictionary<string, int> Raised
    {
        get
        {
            lock (_gate) return new Dictionary<string, int>(_raised);
        }
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new HouseBanner(this, adUnitId);
        Screen.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => new HouseRewarded(this, adUnitId);

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion)
    {
        Record(HouseAdFormat.RewardedInterstitial, adUnitId, request);
        Answer(adUnitId,
            creative => RaiseNow("rewarded interstitial loaded", () => completion(new HouseRewardedInterstitial(this, creative), null)),
            error => RaiseNow("rewarded interstitial failed to load", () => completion(null, error)));
    }

    internal void Record(HouseAdFormat format, string adUnitId, AdRequest request)
    {
        lock (_gate) _requests.Add(new HouseAdRequestRecord(format, adUnitId, request.Extras));
    }

    /// <summary>Decides a load's answer now and delivers it on the network's thread after the latency.</summary>
    internal void Answer(string adUnitId, Action<HouseCreative> filled, Action<AdLoadError> failed)
    {
        double delay;
        AdLoadError? error;
        HouseCreative creative;
        lock (_gate)
        {
            delay = Settings.LatencySeconds * (0.5 + _random.NextDouble());
            creative = HouseCreatives.All[_random.Next(HouseCreatives.All.Length)];
            error = string.IsNullOrEmpty(adUnitId) ? HouseAdErrors.EmptyAdUnit
                : Settings.FailureMode == HouseAdFailureMode.Offline ? HouseAdErrors.NetworkError
                : Settings.FailureMode == HouseAdFailureMode.Flaky && _random.NextDouble() < HouseAdSettings.FlakyShare
                    ? (_random.Next(2) == 0 ? HouseAdErrors.NetworkError : HouseAdErrors.InternalError)
                : _random.NextDouble() >= Settings.FillRate ? HouseAdErrors.NoFill
                : null;
        }
        _thread.Schedule(delay, () =>
        {
            if (error is null) filled(creative);
            else failed(error);
        });
    }

    /// <summary>True when this show should fail (flaky mode only).</summary>
    internal bool ShowFails()
    {
        if (Settings.FailureMode != HouseAdFailureMode.Flaky) return false;
        lock (_gate) return _random.NextDouble() < HouseAdSettings.FlakyShare;
    }

    /// <summary>Raises a notification from the network's thread, counting it under <paramref name="name"/>.</summary>
    internal void Raise(string name, Action raise) => _thread.Schedule(0, () => RaiseNow(name, raise));

    /// <summary>Raises a notification now, on the calling thread (the network's own, inside an answer).</summary>
    internal void RaiseNow(string name, Action raise)
    {
        lock (_gate) _raised[name] = _raised.GetValueOrDefault(name) + 1;
        raise();
    }

    internal Reward Reward => new(Settings.RewardType, Settings.RewardAmount);

    internal void Note(string message) => _log.Write("House ads: " + message);

    public void Dispose() => _thread.Dispose();
}
