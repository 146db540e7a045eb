/*
 * Replays ad activity without a network. The create methods and load requests take numbers,
 * SessionPlayback hands over a frame's notices with BeginFrame, and the main-thread queue draws
 * them one at a time through TryTake. Raise then routes each notice to a developer show, a waiting
 * load completion or the ad with that number.
 */
using Grillside.Desktop.Ads;
using Grillside.Engine.Threading;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>
/// The ad network of a replay: handles numbered as the recording numbered them, nothing loaded or shown,
/// and the recorded notifications fed back to the main-thread queue at their places (<see cref="IMainThreadFeed"/>).
/// </summary>
internal sealed class ReplayAdNetwork(SessionTape tape) : IAdNetwork, IMainThreadFeed
{
    /// <summary>
    /// Ads are never removed, so a late notice still finds its handle.
    /// </summary>
    private readonly Dictionary<int, ReplayAd> _ads = [];
    private readonly Dictionary<int, Action<IRewardedInterstitialAd?, AdLoadError?>> _loads = [];
    private List<QueuedNotice> _frame = [];
    /// <summary>
    /// Ads and load requests share _next: a banner may be 1, a load request 2 and the ad that load
    /// delivers 3. Numbering them separately would break the match with recorded handles.
    /// </summary>
    private int _next, _fed;

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => Make();

    public IInterstitialAd CreateInterstitial(string adUnitId) => Make();

    public IRewardedAd CreateRewarded(string adUnitId) => Make();

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion) =>
        _loads[++_next] = completion;

    /// <summary>The notifications the coming frame's queue ran.</summary>
    public void BeginFrame(List<QueuedNotice> notices)
    {
        _frame = notices;
        _fed = 0;
    }

    /// <summary>True when the frame's queue took every recorded notification.</summary>
    public bool FrameFed => _fed == _frame.Count;

    public bool TryTake(int index, out Action work)
    {
        // A notice is due once the queue reaches its recorded index. With notices at 0 and 2,
        // index 0 yields the first, index 1 nothing and index 2 the second.
        if (_fed < _frame.Count && _frame[_fed].Index <= index)
        {
            var notice = _frame[_fed++];
            work = () => Raise(notice);
            return true;
        }
        work = null!;
        return false;
    }

    private void Raise(QueuedNotice n)
    {
        if (n.Kind is AdNotice.DeveloperVideo or AdNotice.DeveloperInterstitial)
        {
            DeveloperAdShows.Run(video: n.Kind == AdNotice.DeveloperVideo);
            return;
        }
        if (n.Kind == AdNotice.LoadCompleted)
        {
            // Removing the entry lets each completion run only once; a repeated notice diverges.
            if (!_loads.Remove(n.Handle, out var completion))
            {
                tape.Diverge($"a completed load {n.Handle} that the game never asked for");
                return;
            }
            // Ad numbers start at 1, so 0 is free to mean that the load failed.
            if (n.Number == 0)
            {
                completion(null, new AdLoadError(n.Code, n.Text));
                return;
            }
            // The ad takes its number before the completion runs, ahead of any ads the completion
            // itself creates.
            var ad = Make();
            if (ad.Id != n.Number) tape.Diverge($"the loaded ad is number {ad.Id}, recorded as {n.Number}");
            completion(ad, null);
            return;
        }
        if (_ads.TryGetValue(n.Handle, out var target)) target.Raise(n);
        else tape.Diverge($"a notification for ad {n.Handle}, which the game never made");
    }

    private ReplayAd Make()
    {
        var ad = new ReplayAd(++_next, tape);
        _ads[ad.Id] = ad;
        return ad;
    }
}
