/*
 * Drives the house ad network by its own calls: loads answered from its thread, full-window ads
 * and banners that take presses ahead of the game, and the countdown of rewarded ads. A test that
 * loads an ad attaches its handlers first, calls LoadAd and then waits with a time limit, since
 * the answer comes from another thread. Presses go to the network's screen as a list through
 * Route, and a test moves an open ad's clock itself with Advance. The countdown test builds its ad
 * directly and needs no network.
 */
using System.Numerics;
using Grillside.Desktop.Ads;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Input;
using Grillside.Game.Advertising;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    /// <summary>
    /// The window size given to Route. The close button and the banner area are worked out from
    /// this same size, so the points pressed fall where the router looks for them.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);

    /// <summary>
    /// With the defaults a load for a non-empty ad unit is filled. The 2 ms latency keeps the waits
    /// short, and the fixed seed keeps chance out of the results.
    /// </summary>
    private static HouseAdNetwork Network(double fill = 1, HouseAdFailureMode mode = HouseAdFailureMode.None) =>
        new(new HouseAdSettings { FillRate = fill, LatencySeconds = 0.002, FailureMode = mode, Seed = 7 }, new Log());

    private static AdRequest Request() => new AdRequestBuilder().AddExtra("is_designed_for_families", "true").Build();

    /// <summary>Loads an interstitial and waits for its answer: the error, or null when it filled; and the answering thread.</summary>
    private static (AdLoadError? Error, int Thread) LoadOnce(HouseAdNetwork network, string adUnit)
    {
        var ad = network.CreateInterstitial(adUnit);
        // Whichever handler runs first settles the result. TrySetResult, unlike SetResult, would
        // not throw on the network's thread if a second answer came.
        var done = new TaskCompletionSource<(AdLoadError?, int)>();
        ad.OnAdLoaded += (_, _) => done.TrySetResult((null, Environment.CurrentManagedThreadId));
        ad.OnAdFailedToLoad += (_, e) => done.TrySetResult((e.LoadAdError, Environment.CurrentManagedThreadId));
        // The load starts after both handlers are attached; the other way round, an answer 2 ms
        // later could arrive with nobody listening.
        ad.LoadAd(Request());
        // The limit turns an answer that does not come into a failed test instead of a hung run.
        Assert.True(done.Task.Wait(TimeSpan.FromSeconds(5)), "the house network never answered");
        return done.Task.Result;
    }

    /// <summary>
    /// A code of -1 stands for a filled load. The other rows each spoil one thing: an empty ad unit
    /// gives 1 and an offline network 2, both in spite of a fill rate of 1, and a fill rate of 0
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData("ca-app-pub-1/2", 1.0, HouseAdFailureMode.None, -1)]
    [InlineData("", 1.0, HouseAdFailureMode.None, 1)]
    [InlineData("ca-app-pub-1/2", 0.0, HouseAdFailureMode.None, 3)]
    [InlineData("ca-app-pub-1/2", 1.0, HouseAdFailureMode.Offline, 2)]
    public void A_load_is_answered_on_the_network_thread_with_an_ad_or_an_error_of_its_own_wording(string adUnit, double fill, HouseAdFailureMode mode, int code)
    {
        using var network = Network(fill, mode);
        var (error, thread) = LoadOnce(network, adUnit);
        Assert.Equal(network.ThreadId, thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        if (code < 0) Assert.Null(error);
        else
        {
            Assert.Equal(code, error!.Code);
            Assert.StartsWith("Code: " + code + ", Message: House ads: ", error.ToString());
        }
        // The request is on record whether it was filled or refused, once per load and with the ad
        // unit as it was given.
        var record = Assert.Single(network.Requests);
        Assert.Equal((HouseAdFormat.Interstitial, adUnit), (record.Format, record.AdUnitId));
    }

    [Fact]
    public void An_open_full_window_ad_takes_every_press_and_closes_only_by_its_button_once_it_appears()
    {
        // The steps build on each other: press before the button appears, let the delay pass,
        // press and slide off, then press properly. The ad must survive the first two tries.
        using var network = Network();
        var ad = (HouseInterstitial)network.CreateInterstitial("ca-app-pub-1/2");
        var loaded = new ManualResetEventSlim();
        var closed = new ManualResetEventSlim();
        ad.OnAdLoaded += (_, _) => loaded.Set();
        ad.OnAdClosed += (_, _) => closed.Set();
        ad.LoadAd(Request());
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(5)));
        ad.Show();
        Assert.False(ad.IsLoaded()); // shown once per load
        var screen = network.Screen;
        Assert.True(screen.IsBlocking);

        var game = new PointerInput();
        var clicked = new List<HouseCreative>();
        // Recording the creative here lets the test count clicks by looking at a list.
        screen.ClickThrough = clicked.Add;
        var creative = screen.Open!.Creative;
        var close = FullWindowLayout.CloseButton(Screen).Center;
        // Two full clicks in one frame: one in the middle of the 1280 by 720 window, on the
        // creative, and one where the close button will be later.
        var events = new List<PointerEvent> { new(true, new Vector2(640, 360)), new(false, new Vector2(640, 360)), new(true, close), new(false, close) };
        screen.Route(events, game, Screen);
        Assert.True(screen.IsBlocking); // the button is not there yet
        Assert.Equal([creative], clicked); // the click on the creative leads to its app; the one on the button's place does not
        // Route hands the game the presses that no ad took, so reading them back from the game
        // shows what got through.
        game.TakeReported(events);
        Assert.Empty(events); // and the game saw none of it

        // Advancing by exactly the delay is enough: the button works at the limit itself, not a
        // frame later.
        screen.Advance(FullWindowAd.InterstitialCloseDelay);
        events.AddRange([new(true, close), new(false, new Vector2(10, 10))]);
        screen.Route(events, game, Screen); // released off the button: no close
        Assert.True(screen.IsBlocking);
        events.AddRange([new(true, close), new(false, close)]);
        screen.Route(events, game, Screen);
        Assert.False(screen.IsBlocking);
        // The screen is free as soon as Route returns, but the closed event is waited for because
        // it need not have been raised by then.
        Assert.True(closed.Wait(TimeSpan.FromSeconds(5)));
        Assert.Single(clicked); // pressed on the button and released off it, or closed: no click on the creative
    }

    [Fact]
    public void An_interstitial_asked_for_under_another_ad_is_not_shown_and_stays_loaded_for_the_next_time()
    {
        using var network = Network();
        var first = (HouseInterstitial)network.CreateInterstitial("ca-app-pub-1/2");
        var second = (HouseInterstitial)network.CreateInterstitial("ca-app-pub-1/2");
        // Both ads must be loaded before the first is shown, so that a refused second Show can be
        // put down to the open ad and not to a missing load.
        var loaded = new CountdownEvent(2);
        int opened = 0;
        foreach (var ad in new[] { first, second })
        {
            ad.OnAdLoaded += (_, _) => loaded.Signal();
            // The handler runs off the test's thread, hence the interlocked add here and the
            // volatile read at the end.
            ad.OnAdOpening += (_, _) => Interlocked.Increment(ref opened);
            ad.LoadAd(Request());
        }
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(5)));
        // The first ad now holds the window, which is what makes the next Show a refused one.
        first.Show();

        second.Show();
        Assert.True(second.IsLoaded()); // the game asks for no new one: this one must still be there
        network.Screen.Advance(FullWindowAd.InterstitialCloseDelay);
        // PressClose reports whether it closed the ad. The window must be free before the second
        // ad is shown again.
        Assert.True(network.Screen.PressClose());
        second.Show();
        Assert.True(network.Screen.IsBlocking);
        Assert.False(second.IsLoaded());
        // Two openings are expected, one from each ad that reached the window.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref opened) == 2, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void A_press_on_the_banner_is_the_banners_and_every_other_press_reaches_the_game()
    {
        using var network = Network();
        var banner = (HouseBanner)network.CreateBanner("ca-app-pub-1/2", AdSize.Banner, AdPosition.Bottom);
        // Counts one opening and one closing. A press on the banner raises both, even when it is
        // released elsewhere.
        var opened = new CountdownEvent(2);
        banner.OnAdLoaded += (_, _) => { };
        banner.OnAdOpening += (_, _) => opened.Signal();
        banner.OnAdClosed += (_, _) => opened.Signal();
        // Show comes before the load has been answered, so the banner appears when its ad arrives;
        // the wait below is for that moment.
        banner.Show();
        banner.LoadAd(Request());
        Assert.True(SpinWait.SpinUntil(() => banner.IsOnScreen, TimeSpan.FromSeconds(5)));

        var onBanner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, Screen).Center;
        var game = new PointerInput();
        var clicked = new List<HouseCreative>();
        network.Screen.ClickThrough = clicked.Add;
        // The first press starts on the banner and is released at (640, 300), off it; the second
        // is wholly on the game.
        var events = new List<PointerEvent> { new(true, onBanner), new(false, new Vector2(640, 300)), new(true, new Vector2(100, 100)), new(false, new Vector2(100, 100)) };
        network.Screen.Route(events, game, Screen);
        game.TakeReported(events);
        // The release at (640, 300) is missing too: a release belongs to whoever took its press,
        // so the game does not see one without its press.
        Assert.Equal([new PointerEvent(true, new Vector2(100, 100)), new PointerEvent(false, new Vector2(100, 100))], events);
        Assert.True(opened.Wait(TimeSpan.FromSeconds(5)));
        Assert.Empty(clicked); // released off the banner: not a click
        // Pressed and released on the banner, this one is a click and leads to the creative's app.
        events.AddRange([new(true, onBanner), new(false, onBanner)]);
        network.Screen.Route(events, game, Screen);
        Assert.Equal([banner.Creative!], clicked);

        // Hiding takes effect at once, so no wait is needed here.
        banner.Hide();
        Assert.Null(network.Screen.VisibleBanner);
    }

    [Fact]
    public void Every_creative_is_for_another_of_the_publishers_apps_never_this_game()
    {
        Assert.All(HouseCreatives.All, c => Assert.Contains(c.AppId, OurAds.PublisherApps));
        // As many different app ids as creatives means that no app is advertised twice.
        Assert.Equal(HouseCreatives.All.Length, HouseCreatives.All.Select(c => c.AppId).Distinct().Count());
        Assert.DoesNotContain(HouseCreatives.All, c => c.AppId == Application.Identifier || c.Headline == Application.ProductName);
    }

    [Fact]
    public void Routing_a_frames_presses_past_a_shown_banner_allocates_nothing()
    {
        using var network = Network();
        var banner = (HouseBanner)network.CreateBanner("ca-app-pub-1/2", AdSize.Banner, AdPosition.Bottom);
        banner.Show();
        banner.LoadAd(Request());
        Assert.True(SpinWait.SpinUntil(() => banner.IsOnScreen, TimeSpan.FromSeconds(5)));
        var game = new PointerInput();
        // A frame carries two events, so with room for four neither list has to grow while
        // allocations are counted.
        var events = new List<PointerEvent>(4);
        var taken = new List<PointerEvent>(4);
        // One frame's input as a round trip: the game's presses are taken out, routed, handed back
        // by the router because they miss the banner, and then drained so that they do not pile up
        // over the frames.
        void Frame()
        {
            game.Press(new Vector2(100, 100));
            game.Release(new Vector2(100, 100));
            game.TakeReported(events);
            network.Screen.Route(events, game, Screen);
            game.TakeReported(taken);
            taken.Clear();
            network.Screen.Advance(1 / 60.0);
        }
        // A first frame outside the count lets one-time allocations happen before the measuring
        // starts.
        Frame();
        // The counter covers the calling thread alone, so what the network's thread allocates does
        // not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(HouseAdFormat.RewardedVideo)]
    [InlineData(HouseAdFormat.RewardedInterstitial)]
    public void A_rewarded_ad_counts_down_earns_its_reward_once_at_the_end_and_only_the_interstitial_kind_can_be_skipped(HouseAdFormat format)
    {
        int earned = 0, closed = 0;
        var ad = new FullWindowAd(format, new HouseCreative("x.png", "h", "c", default, []), () => earned++, () => closed++);
        var seen = new List<int>();
        // Six seconds at 60 frames a second, one more than the countdown of five, so a reward
        // given again after the end would be counted.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            // Notes a value when it differs from the last one, which reduces 360 frames to the
            // steps of the countdown.
            if (seen.Count == 0 || seen[^1] != ad.CountdownSeconds) seen.Add(ad.CountdownSeconds);
            // Frame 180 is three seconds in, before the reward: here the rewarded interstitial
            // offers a skip and the rewarded video does not.
            if (frame == 60 * 3) Assert.Equal(format == HouseAdFormat.RewardedInterstitial, ad.CanClose && ad.IsSkip);
            ad.Advance(1 / 60.0);
        }
        Assert.Equal([5, 4, 3, 2, 1, 0], seen);
        Assert.Equal(1, earned);
        Assert.True(ad.CanClose);
        // Once the reward is earned the button is a plain close for both kinds.
        Assert.False(ad.IsSkip);
        Assert.True(ad.Close());
        // A second Close reports false and does not run the closed callback again.
        Assert.False(ad.Close());
        Assert.Equal(1, closed);
    }
}
