using Grillside.Engine.Threading;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>
/// The live ad network seen through the recording. Handles are numbered in the order the game makes
/// them (a replay numbers its own the same way), and every notification reaches the game through the
/// main-thread queue, recorded at the place it runs there.
/// </summary>
internal sealed class RecordingAdNetwork(IAdNetwork live, SessionRecorder recorder, MainThreadQueue queue) : IAdNetwork
{
    private int _next;

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        using var outside = recorder.Outside();
        return new RecordingAd(++_next, live.CreateBanner(adUnitId, size, position), recorder, queue);
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        using var outside = recorder.Outside();
        return new RecordingAd(++_next, live.CreateInterstitial(adUnitId), recorder, queue);
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        using var outside = recorder.Outside();
        return new RecordingAd(++_next, live.CreateRewarded(adUnitId), recorder, queue);
    }

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdLoadError?> completion)
    {
        int load = ++_next;
        using var outside = recorder.Outside();
        live.LoadRewardedInterstitial(adUnitId, request, (ad, error) =>
        {
            if (ad is null)
            {
                Arrive(queue, recorder, new QueuedNotice(0, load, AdNotice.LoadCompleted) { Code = error?.Code ?? 0, Text = error?.Message ?? "" },
                    () => completion(null, error));
                return;
            }
            // The wrapped ad is made on the main thread, so that its number follows the game's order.
            queue.Post(() =>
            {
                var wrapped = new RecordingAd(++_next, ad, recorder, queue);
                recorder.Queued(new QueuedNotice(queue.RunningIndex, load, AdNotice.LoadCompleted) { Number = _next });
                completion(wrapped, null);
            });
        });
    }

    /// <summary>Posts a notification to the main thread, where it is recorded at its place and then raised.</summary>
    internal static void Arrive(MainThreadQueue queue, SessionRecorder recorder, QueuedNotice notice, Action raise) =>
        queue.Post(() =>
        {
            recorder.Queued(notice with { Index = queue.RunningIndex });
            raise();
        });
}
