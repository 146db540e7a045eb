/*
 * Drives the ad client against a scripted ad network. A test starts an AdsKitchen, which leaves
 * one request per format behind, lets the network answer inside Answer, and then compares return
 * values, the show, load and destroy counts, and the log lines written since a mark. Assertions
 * follow Answer directly, so they rely on the callbacks having been delivered by the time it
 * returns. VideoDone is static and outlives a test, so whatever a test subscribes it must also
 * remove or reset.
 */
using System.Globalization;
using Grillside.Game.Advertising;
using Grillside.Game.Tests.Support;
using static Grillside.Game.Tests.Support.ScriptedAdNetwork;

namespace Grillside.Game.Tests.Ads;

public class AdClientTests
{
    /// <summary>
    /// Log lines are compared as whole strings, so a change of wording in the client has to be
    /// repeated in these constants.
    /// </summary>
    private const string NotReady = "Interstitial is not ready yet.";
    private const string RewardNotReady = "Reward based Interstitial ad is not ready yet.";

    /// <summary>
    /// The expected list is compared in order, so swapping two start-up requests fails just as a
    /// missing one would.
    /// </summary>
    [Fact]
    public void Start_up_requests_both_rewarded_formats_with_their_empty_ids_then_the_banner_shown_and_an_interstitial()
    {
        var a = AdsKitchen.Start();
        var requests = a.Network.Requests;
        Assert.Equal([(Rewarded, ""), (RewardedInterstitial, ""), (Banner, GlobalValues.bannerID1), (Interstitial, GlobalValues.interstitialID)],
            requests.Select(r => (r.Format, r.AdUnitId)));
        Assert.True(a.Network.Banners[0].Visible);
        // Every load carries exactly the one extra, each in a request of its own.
        Assert.All(requests, r => Assert.Equal([new KeyValuePair<string, string>("is_designed_for_families", "true")], r.Request.Extras));
        Assert.Equal(requests.Count, requests.Select(r => r.Request).Distinct().Count());
    }

    /// <summary>
    /// The state "loading" matches neither answer below, so its request simply stays open. In the
    /// failed case the first call destroys the ad and requests another; the second call then meets
    /// a load still under way and only logs, which gives two ads in total and not three.
    /// </summary>
    [Theory]
    [InlineData("loaded")]
    [InlineData("failed")]
    [InlineData("loading")]
    public void ShowInterstitial_shows_a_loaded_one_reloads_a_failed_one_once_and_leaves_a_loading_one(string state)
    {
        var a = AdsKitchen.Start();
        var first = a.Network.Latest(Interstitial);
        if (state == "loaded") a.Answer(() => first.AnswerLoaded());
        if (state == "failed") a.Answer(() => first.AnswerFailed("no fill"));
        // Taken after the answer, so that lines written by the load or the failure itself do not
        // count as output of the two show calls.
        int mark = a.Mark;

        a.Client.ShowInterstitial();
        a.Client.ShowInterstitial(); // a second call before any new answer

        var lines = a.LinesSince(mark);
        switch (state)
        {
            case "loaded":
                Assert.Equal(2, first.Shows); // loaded until the network says it closed
                Assert.DoesNotContain(NotReady, lines);
                // Closing is what ends the ad's life: the client destroys it and requests a
                // replacement, hence two interstitials and a single load on the newest.
                a.Answer(() => first.Close());
                Assert.Contains("HandleInterstitialClosed event received", a.LinesSince(mark));
                Assert.True(first.Destroyed);
                Assert.Equal(2, a.Network.Interstitials.Count);
                Assert.Equal(1, a.Network.Latest(Interstitial).Loads);
                break;
            case "failed":
                Assert.Equal([NotReady, NotReady], lines);
                Assert.True(first.Destroyed);
                Assert.Equal(2, a.Network.Interstitials.Count); // one fresh load, not two
                // The failure flag is down again once the fresh load is pending, although that
                // load has not been answered yet.
                Assert.False(a.Client.isInterstitialFailedToLead);
                break;
            default:
                Assert.Equal([NotReady, NotReady], lines);
                Assert.False(first.Destroyed);
                Assert.Single(a.Network.Interstitials);
                break;
        }
    }

    /// <summary>
    /// A loaded video wins over a held rewarded interstitial, and then nothing is reloaded even
    /// with both flags up (second row). Without a loaded video the held ad is shown, and a failed
    /// video is still replaced on the way: the fourth row returns true with one video load. A
    /// flagged interstitial is requested again only when none is held, so the fifth row loads
    /// nothing and the last row loads one of each.
    /// </summary>
    [Theory]
    //          video     held RI  video flag  RI flag   result  video loads  RI loads
    [InlineData(true, false, false, false, true, 0, 0)]
    [InlineData(true, true, true, true, true, 0, 0)]
    [InlineData(false, true, false, false, true, 0, 0)]
    [InlineData(false, true, true, false, true, 1, 0)]
    [InlineData(false, true, false, true, true, 0, 0)]
    [InlineData(false, false, false, false, false, 0, 0)]
    [InlineData(false, false, true, false, false, 1, 0)]
    [InlineData(false, false, false, true, false, 0, 1)]
    [InlineData(false, false, true, true, false, 1, 1)]
    public void ShowRewardedVideoAd_falls_back_to_the_rewarded_interstitial_and_reloads_each_flagged_format_once(
        bool videoLoaded, bool interstitialHeld, bool videoFlag, bool interstitialFlag, bool expected, int freshVideos, int freshInterstitials)
    {
        var a = AdsKitchen.Start();
        var net = a.Network;
        var video = net.Latest(Rewarded);
        if (videoLoaded) a.Answer(() => video.AnswerLoaded());
        // In the second row this failure arrives after a successful load. It raises the flag while
        // the video can still be shown, a combination that one answer alone could not produce.
        if (videoFlag) a.Answer(() => video.AnswerFailed());
        // Stays null in the rows without a held ad, which is why the show count further down falls
        // back to 0.
        ScriptedRewardedInterstitial? held = null;
        if (interstitialHeld) a.Answer(() => held = net.AnswerRewardedInterstitial(fill: true));
        // A held ad that failed to present keeps its place; without one, the load itself failed.
        if (interstitialFlag) a.Answer(() => { if (held is null) net.AnswerRewardedInterstitial(fill: false); else held.FailToPresent(); });
        // Checks the set-up, not the call under test: the flag must have the row's value before
        // the show is attempted.
        Assert.Equal(interstitialFlag, a.Client.isRewardInterstitialFailedToLeadandDisplay);
        // Start-up has already requested both formats, so loads are measured as a difference from
        // these baselines.
        int videosBefore = net.RewardedVideos.Count, loadsBefore = net.RewardedInterstitialLoads, mark = a.Mark;

        Assert.Equal(expected, a.Client.ShowRewardedVideoAd());

        Assert.Equal(videoLoaded ? 1 : 0, video.Shows);
        Assert.Equal(!videoLoaded && interstitialHeld ? 1 : 0, held?.Shows ?? 0);
        Assert.Equal(freshVideos, net.RewardedVideos.Count - videosBefore);
        // A replaced video must be destroyed and a kept one must not, so this goes hand in hand
        // with the load count.
        Assert.Equal(freshVideos == 1, video.Destroyed);
        Assert.Equal(freshInterstitials, net.RewardedInterstitialLoads - loadsBefore);
        Assert.Equal(expected ? [] : [RewardNotReady], a.LinesSince(mark));
        // After the call the video flag may remain up only where a loaded video was shown; in the
        // other rows the reload has cleared it.
        Assert.False(a.Client.isRewardVideoFailedToLeadandDisplay && !videoLoaded);
    }

    /// <summary>
    /// The amount follows the current culture: 2.5 reads "2,5" with a comma separator, while 10.0
    /// has no fraction and reads "10" whatever the separator.
    /// </summary>
    [Theory]
    [InlineData(10.0, ".", "HandleRewardBasedVideoRewarded event received for 10 coins")]
    [InlineData(2.5, ",", "HandleRewardBasedVideoRewarded event received for 2,5 coins")]
    [InlineData(2.5, ".", "HandleRewardBasedVideoRewarded event received for 2.5 coins")]
    public void A_watched_video_raises_true_then_false_and_writes_the_amount_in_the_current_locale(double amount, string separator, string line)
    {
        // The invariant culture is read-only, so its separator can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = separator;
        // The current culture belongs to the thread, which later tests may reuse; the finally
        // block puts this value back even when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        var a = AdsKitchen.Start();
        var outcomes = new List<bool>();
        VideoWatched record = outcomes.Add;
        GoogleMobileAdsDemoScript.VideoDone += record;
        try
        {
            CultureInfo.CurrentCulture = culture;
            var video = a.Network.Latest(Rewarded);
            a.Answer(() => video.AnswerLoaded());
            Assert.True(a.Client.ShowRewardedVideoAd());
            int mark = a.Mark;
            // One watched video gives a subscriber two calls, true and then false, so the false
            // must not be read as cancelling the reward.
            a.Answer(() => { video.Open(); video.Earn("coins", amount); video.Close(); });
            Assert.Equal(["HandleRewardBasedVideoOpened event received", "Rewarded..", line, "HandleRewardBasedVideoClosed event received"], a.LinesSince(mark));
            Assert.Equal([true, false], outcomes);
            Assert.True(video.Destroyed);
            Assert.Equal(1, a.Network.Latest(Rewarded).Loads);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
            GoogleMobileAdsDemoScript.VideoDone -= record;
        }
    }

    /// <summary>
    /// The expected totals add up over three rewards: 0 with no subscriber, then 2 because the same
    /// delegate was added twice, then 3 because one removal left one subscription.
    /// </summary>
    [Fact]
    public void VideoDone_with_none_does_nothing_twice_subscribed_runs_twice_and_one_unsubscribe_leaves_one()
    {
        var a = AdsKitchen.Start();
        int calls = 0;
        VideoWatched count = _ => calls++;
        VideoWatched other = _ => { };
        GoogleMobileAdsDemoScript.VideoDone -= count; // not subscribed: nothing changes
        Earn(a);
        Assert.Equal(0, calls);

        GoogleMobileAdsDemoScript.VideoDone += count;
        GoogleMobileAdsDemoScript.VideoDone += count;
        Earn(a);
        Assert.Equal(2, calls);

        GoogleMobileAdsDemoScript.VideoDone -= count;
        // This delegate was never added, so removing it must leave the remaining subscription
        // alone.
        GoogleMobileAdsDemoScript.VideoDone -= other;
        Earn(a);
        Assert.Equal(3, calls);
        GoogleMobileAdsDemoScript.VideoDone -= count;
        Assert.Equal(0, GoogleMobileAdsDemoScript.VideoDoneCount);
    }

    /// <summary>
    /// Reports a reward on the newest video without loading or showing it first, which is enough to
    /// raise VideoDone once for each subscription.
    /// </summary>
    private static void Earn(AdsKitchen a) => a.Answer(() => a.Network.Latest(Rewarded).Earn("coins", 1));

    /// <summary>
    /// Adding to and removing from the event must be atomic. If two threads overwrote each other's
    /// change, a subscription would be lost or left over, and the final counts would be off.
    /// </summary>
    [Fact]
    public void Eight_threads_subscribing_and_unsubscribing_a_hundred_thousand_times_end_with_exactly_their_own_subscriptions()
    {
        var a = AdsKitchen.Start();
        const int threads = 8, rounds = 100_000;
        var calls = new int[threads];
        // Each callback captures its own t, so a thread's removal can only match subscriptions it
        // made itself, and calls[t] shows how many of them survived.
        var callbacks = Enumerable.Range(0, threads).Select(t => (VideoWatched)(_ => Interlocked.Increment(ref calls[t]))).ToArray();
        // Holds the workers until the eighth has arrived, so that their loops overlap instead of
        // running one after another.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < rounds; i++)
            {
                GoogleMobileAdsDemoScript.VideoDone += callbacks[t];
                GoogleMobileAdsDemoScript.VideoDone -= callbacks[t];
            }
            // Thread t keeps t + 1 subscriptions.
            for (int i = 0; i <= t; i++) GoogleMobileAdsDemoScript.VideoDone += callbacks[t];
        })).ToArray();
        foreach (var w in workers) w.Start();
        foreach (var w in workers) w.Join();

        // The workers keep 1 + 2 + ... + 8 = 36 subscriptions, since each round of the loop adds
        // one and takes it away again.
        Assert.Equal(threads * (threads + 1) / 2, GoogleMobileAdsDemoScript.VideoDoneCount);
        Earn(a);
        Assert.Equal(Enumerable.Range(1, threads), calls);
        // Clears the 36 subscriptions left on the static event, so they do not reach tests that
        // run later.
        GoogleMobileAdsDemoScript.ResetForNewProcess();
    }

    /// <summary>
    /// Earning the reward destroys the ad and makes the client not ready. The next show must then
    /// return false and log the not-ready line without touching the old object, whose show count
    /// stays at 1.
    /// </summary>
    [Fact]
    public void After_the_reward_of_a_rewarded_interstitial_its_destroyed_ad_is_not_shown_again_before_the_next_load()
    {
        var a = AdsKitchen.Start();
        var net = a.Network;
        ScriptedRewardedInterstitial? ad = null;
        a.Answer(() => ad = net.AnswerRewardedInterstitial(fill: true));
        Assert.True(a.Client.ShowRewardedInterstitialAd());
        a.Answer(() => ad!.Present());
        a.Answer(() => ad!.Earn());
        Assert.True(ad!.Destroyed);
        Assert.False(a.Client.IsRewardedInterstitialIsReady);

        int mark = a.Mark;
        Assert.False(a.Client.ShowRewardedInterstitialAd());
        Assert.Equal([RewardNotReady], a.LinesSince(mark));
        Assert.Equal(1, ad.Shows);

        // The next completed load holds a fresh ad again.
        a.Answer(() => net.AnswerRewardedInterstitial(fill: true));
        Assert.True(a.Client.IsRewardedInterstitialIsReady);
    }

    /// <summary>
    /// Follows one client through a failed load, a failed presentation and a completed one. No
    /// reward is earned on the way, so false is the only outcome that subscribers hear.
    /// </summary>
    [Fact]
    public void Rewarded_interstitial_notifications_write_their_lines_and_a_failed_presentation_keeps_the_ad_for_the_next_attempt()
    {
        var a = AdsKitchen.Start();
        var net = a.Network;
        var outcomes = new List<bool>();
        VideoWatched record = outcomes.Add;
        GoogleMobileAdsDemoScript.VideoDone += record;
        int mark = a.Mark;
        a.Answer(() => net.AnswerRewardedInterstitial(fill: false));
        Assert.True(a.Client.isRewardInterstitialFailedToLeadandDisplay);
        a.Client.ShowRewardedInterstitialAd(); // reloads once
        var ad = (ScriptedRewardedInterstitial?)null;
        // Needs the load requested by the call above, because the start-up load was used up by the
        // no-fill answer.
        a.Answer(() => ad = net.AnswerRewardedInterstitial(fill: true));
        Assert.True(a.Client.ShowRewardedInterstitialAd());
        a.Answer(() => { ad!.FailToPresent(); ad.Paid(); });
        Assert.True(a.Client.ShowRewardedInterstitialAd()); // the same ad again
        a.Answer(() => { ad!.Present(); ad.Dismiss(); });
        Assert.Equal(2, ad!.Shows);
        Assert.Equal([false], outcomes);
        // This is the complete output in order: the two successful show calls add no line of their
        // own.
        Assert.Equal(
        [
            "Rewarded Interstitial is not loaded due to :: Code: 3, Message: no fill",
            RewardNotReady,
            "Rewarded interstitial ad has failed to present.",
            "Rewarded interstitial ad has received a paid event.",
            "Rewarded interstitial ad has presented.",
            "Rewarded interstitial ad has dismissed presentation.",
        ], a.LinesSince(mark));
        Assert.Equal(2, net.PendingRewardedInterstitials.Count); // one load on presenting, one on dismissing
        GoogleMobileAdsDemoScript.VideoDone -= record;
    }

    /// <summary>
    /// Network callbacks may arrive on a foreign thread, but the client's handlers have to run on
    /// the thread that steps the frames, in the order in which the callbacks were raised.
    /// </summary>
    [Fact]
    public void Banner_notifications_write_their_lines_and_a_notification_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        var a = AdsKitchen.Start();
        var banner = a.Network.Latest(Banner);
        int mark = a.Mark, main = Environment.CurrentManagedThreadId;
        // Calls the banner directly and not through Answer, so that the test itself decides when
        // the next frame runs.
        var t = new Thread(() => { banner.AnswerLoaded(); banner.Open(); banner.Close(); banner.AnswerFailed("late"); });
        t.Start();
        // After the join the four notifications have certainly been raised, so an empty log means
        // they are waiting, not that they are late.
        t.Join();
        Assert.Empty(a.LinesSince(mark)); // queued, not run on the network's thread
        a.Kitchen.Host.StepFrame();
        Assert.Equal(
        [
            "BannerdLoaded_1 event received.",
            "BannerAdOpened_1 event received",
            "BannerAdClosed_1 event received",
            "BannerFailedToReceiveAd event received with message: Code: 3, Message: late",
        ], a.LinesSince(mark));
        Assert.All(a.Sink.Lines.Skip(mark), l => Assert.Equal(main, l.Thread));
    }
}
