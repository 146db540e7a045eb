using System.Collections.Concurrent;
using Grillside.Desktop.Ads;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Game;
using Grillside.Game.Advertising;
using Grillside.Game.Audio;
using Grillside.Game.Platform;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Ads;

/// <summary>The game on the real house network, slow, flaky and answering from its own thread, over many levels.</summary>
public sealed class HouseAdFaultTests : IDisposable
{
    // The game's static state is process-wide: this class takes its turn with the others that use it here.
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    private const int Levels = 200;

    // Each notification the network raises and the one debug line its handler writes (a prefix where the line carries an error).
    private static readonly (string Raised, string Line)[] Pairs =
    [
        ("banner loaded", "BannerdLoaded_1 event received."),
        ("banner failed to load", "BannerFailedToReceiveAd event received with message: "),
        ("interstitial loaded", "HandleInterstitialLoaded event received."),
        ("interstitial failed to load", "HandleInterstitialFailedToLoad event received with message: "),
        ("interstitial opening", "HandleInterstitialOpened event received"),
        ("interstitial closed", "HandleInterstitialClosed event received"),
        ("rewarded video loaded", "HandleRewardBasedVideoLoaded event received."),
        ("rewarded video failed to load", "HandleRewardBasedVideoFailedToLoad event received with message: "),
        ("rewarded video opening", "HandleRewardBasedVideoOpened event received"),
        ("rewarded video failed to show", "HandleRewardBasedVideoStarted event received"),
        ("rewarded video earned reward", "Rewarded.."),
        ("rewarded video closed", "HandleRewardBasedVideoClosed event received"),
        ("rewarded interstitial failed to load", "Rewarded Interstitial is not loaded due to :: "),
        ("rewarded interstitial failed to present", "Rewarded interstitial ad has failed to present."),
        ("rewarded interstitial presented", "Rewarded interstitial ad has presented."),
        ("rewarded interstitial dismissed", "Rewarded interstitial ad has dismissed presentation."),
        ("rewarded interstitial paid", "Rewarded interstitial ad has received a paid event."),
        ("rewarded interstitial earned reward", "Rewarded By InterstitialRewarded"),
    ];

    [Fact]
    public void Two_hundred_levels_on_a_slow_flaky_network_lose_and_double_no_notification_and_run_every_handler_on_the_main_thread()
    {
        NewProcess();
        HouseAdUnits.UseForRewardedFormats();
        var lines = new ConcurrentQueue<(string Text, int Thread)>();
        var log = new Log();
        log.AddSink(new Sink(lines));
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { Log = log, Preferences = new MemoryPreferences(), Seed = 3 });
        var settings = new HouseAdSettings { FillRate = 0.7, LatencySeconds = 0.003, FailureMode = HouseAdFailureMode.Flaky, Seed = 11 };
        using var network = new HouseAdNetwork(settings, log);
        host.World.Services.Set<IAdNetwork>(network);
        int main = Environment.CurrentManagedThreadId;
        var outcomes = new ConcurrentQueue<(bool Status, int Thread)>();
        VideoWatched record = s => outcomes.Enqueue((s, Environment.CurrentManagedThreadId));
        GoogleMobileAdsDemoScript.VideoDone += record;
        var random = new Random(5);
        try
        {
            host.Load(KitchenScene.Index);
            for (int level = 0; level < Levels; level++)
            {
                Frames(host, network, random.Next(1, 40), random);
                if (random.Next(3) == 0) GameManager.current!.Play();
                Frames(host, network, random.Next(1, 40), random);
                switch (random.Next(4))
                {
                    case 0: Ads_Script.current!.ShowRewardedVideoAd(); break;
                    case 1: Ads_Script.current!.ads.ShowRewardedInterstitialAd(); break;
                }
                Frames(host, network, random.Next(1, 20), random);
                // Levels take microseconds and the answers come on the clock: on a busy machine the network's
                // thread can miss many levels in a row. Every tenth level lets it catch up, so that every
                // kind of answer comes and is shown whatever the load; the others keep answers in flight.
                if (level % 10 == 9) Quiet(host, network, random);
                GameManager.current!.Menu();
                Frames(host, network, 2, random);
            }
            // Let every answer on its way arrive and be handled.
            Quiet(host, network, random);
            Frames(host, network, 1, random);
        }
        finally
        {
            GoogleMobileAdsDemoScript.VideoDone -= record;
            NewProcess();
        }

        var all = lines.ToArray();
        Assert.DoesNotContain(all, l => l.Text.Contains("failed:", StringComparison.Ordinal)); // no guarded failure, in the game or the network
        var raised = network.Raised;
        foreach (var (name, line) in Pairs)
        {
            var handled = all.Where(l => l.Text.StartsWith(line, StringComparison.Ordinal)).ToList();
            Assert.True(raised.GetValueOrDefault(name) == handled.Count, $"'{name}': raised {raised.GetValueOrDefault(name)}, handled {handled.Count}");
            Assert.All(handled, l => Assert.Equal(main, l.Thread));
        }
        int earned = raised.GetValueOrDefault("rewarded video earned reward") + raised.GetValueOrDefault("rewarded interstitial earned reward");
        int ended = raised.GetValueOrDefault("rewarded video closed") + raised.GetValueOrDefault("rewarded interstitial dismissed");
        Assert.Equal(earned, outcomes.Count(o => o.Status));
        Assert.Equal(ended, outcomes.Count(o => !o.Status));
        Assert.All(outcomes, o => Assert.Equal(main, o.Thread));
        // The run went through every kind of answer, not only the happy ones.
        foreach (var name in new[] { "interstitial closed", "interstitial failed to load", "rewarded video closed", "rewarded video failed to show",
                     "rewarded interstitial dismissed", "rewarded interstitial failed to present", "rewarded interstitial earned reward" })
            Assert.True(raised.GetValueOrDefault(name) > 0, $"no '{name}' in the run; raised: {string.Join(", ", raised.Select(r => $"{r.Key} {r.Value}"))}");
        Assert.All(network.Requests, r => Assert.Equal([new KeyValuePair<string, string>("is_designed_for_families", "true")], r.Extras));
    }

    /// <summary>Runs frames as the desktop host does: while a full-window ad is open the game is held
    /// and only the ad's clock runs. The player closes it as soon as its button shows, except that a
    /// rewarded interstitial is skipped only half the time and otherwise watched to its reward.</summary>
    private static void Frames(HeadlessHost host, HouseAdNetwork network, int count, Random random)
    {
        for (int i = 0; i < count; i++)
        {
            if (network.Screen.Open is not { } ad)
            {
                host.StepFrame();
                continue;
            }
            if (ad.Elapsed == 0) _skips = random.Next(2) == 0;
            network.Screen.Advance(host.FrameDelta);
            if (!ad.IsSkip || _skips) network.Screen.PressClose();
        }
    }

    private static bool _skips;

    /// <summary>Runs frames until every answer on its way has arrived and been handled and no ad is open.</summary>
    private static void Quiet(HeadlessHost host, HouseAdNetwork network, Random random) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Frames(host, network, 1, random);
            return network.Pending == 0 && host.World.MainThread.Pending == 0 && !network.Screen.IsBlocking;
        }, TimeSpan.FromSeconds(20)), "the network never went quiet");

    private static void NewProcess() => ProcessState.ResetForNewProcess();

    private sealed class Sink(ConcurrentQueue<(string, int)> lines) : ILogSink
    {
        public void WriteLine(string line) => lines.Enqueue((line, Environment.CurrentManagedThreadId));
    }
}
