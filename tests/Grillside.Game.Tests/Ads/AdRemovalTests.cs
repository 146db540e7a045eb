/*
 * Checks when ads exist and what the stored "removeAds" switch does to them. With the switch at 1
 * before launch there is no ads object and no request; set during play by the settings button, it
 * hides the banner and the cross-promotion tile and stops interstitials. Tests with ads on start
 * through AdsKitchen, while those with ads removed pass their own network to Kitchen.Start, so
 * that they can show it was never asked for anything.
 */
using Grillside.Engine.Preferences;
using Grillside.Game.Advertising;
using Grillside.Game.Tests.Support;
using Grillside.Scene.Controls;
using static Grillside.Game.Tests.Support.ScriptedAdNetwork;

namespace Grillside.Game.Tests.Ads;

public class AdRemovalTests
{
    /// <summary>
    /// Counts live root objects only. The name is qualified because a plain Ads would mean this
    /// test namespace here.
    /// </summary>
    private static int AdsObjects(Kitchen k) =>
        k.World.Objects.Roots.Count(o => !o.IsDestroyed && o.Name == Advertising.Ads.ObjectName);

    /// <summary>
    /// The switch has to be in the store before Kitchen.Start receives it, since the launch decides
    /// whether an ads object is made.
    /// </summary>
    private static MemoryPreferences Removed()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("removeAds", 1);
        return prefs;
    }

    /// <summary>
    /// The ads object and the static facade must survive scene loads: a second object would show up
    /// in the root count, and a second start-up would repeat the four requests.
    /// </summary>
    [Fact]
    public void The_ads_object_is_made_once_per_process_across_a_thousand_reloads()
    {
        var a = AdsKitchen.Start();
        var facade = Ads_Script.current;
        for (int i = 0; i < 1000; i++) a.Kitchen.Reload();
        a.Kitchen.Host.StepFrame();
        Assert.Equal(1, AdsObjects(a.Kitchen));
        Assert.Same(facade, Ads_Script.current);
        Assert.True(GlobalValues.adsActive);
        // Both start-ups ran once: one load per format.
        Assert.Equal([Rewarded, RewardedInterstitial, Banner, Interstitial], a.Network.Requests.Select(r => r.Format));
    }

    /// <summary>
    /// Reload, menu and an extra frame are included because a check made only at launch could still
    /// let a later scene create the object.
    /// </summary>
    [Fact]
    public void With_ads_removed_at_launch_there_is_no_ads_object_and_no_request_in_the_whole_process()
    {
        var network = new ScriptedAdNetwork();
        var k = Kitchen.Start(preferences: Removed(), ads: network);
        k.Reload();
        k.Director.Menu();
        k.Host.StepFrame();
        Assert.Equal(0, AdsObjects(k));
        Assert.Null(Ads_Script.current);
        Assert.False(GlobalValues.adsActive);
        Assert.Empty(network.Requests);
        Assert.False(k.Director.ourAds.ActiveSelf);
        Assert.True(Ads_Script.RemoveAds);
    }

    [Fact]
    public void Menu_shows_the_loaded_interstitial_then_reloads()
    {
        var a = AdsKitchen.Start();
        var interstitial = a.Network.Latest(Interstitial);
        a.Answer(() => interstitial.AnswerLoaded());
        // The menu's reload takes effect with the next frame, so the count is read before the call
        // and compared after the step.
        int loads = a.Kitchen.World.Scenes.LoadCount;
        a.Kitchen.Director.Menu();
        Assert.Equal(1, interstitial.Shows);
        a.Kitchen.Host.StepFrame();
        Assert.Equal(loads + 1, a.Kitchen.World.Scenes.LoadCount);
    }

    [Fact]
    public void Remove_ads_with_ads_on_clicks_hides_the_tile_and_the_banner_in_the_same_frame_and_the_next_menu_has_no_interstitial()
    {
        var a = AdsKitchen.Start();
        var k = a.Kitchen;
        var banner = a.Network.Latest(Banner);
        var interstitial = a.Network.Latest(Interstitial);
        a.Answer(() => { banner.AnswerLoaded(); interstitial.AnswerLoaded(); });
        k.OpenSettings();
        int clicks = k.Speakers.PlayCount("clickSource");
        Assert.True(banner.Visible);
        Assert.True(k.Director.ourAds.ActiveSelf);

        // The button is looked up after the settings panel has been opened, and its point on
        // screen is used for the press below.
        var button = k.Find("removeAdsBtn");
        var look = button.GetRequiredComponent<RemoveAdsButton>();
        Assert.False(look.ShowsDone);
        var p = k.Host.UiPointOf(button)!.Value;
        k.Host.Press(p);
        k.Host.StepFrame();
        k.Host.Release(p);
        // Starts as null, so the assertion also fails if the callback never runs.
        bool? visibleWhenDrawn = null;
        // Samples the banner inside the very frame that handles the release. Checking after a
        // whole click would not tell hiding in the same frame from hiding a frame later.
        k.World.RunFrame(k.Host.FrameDelta, () => visibleWhenDrawn = banner.Visible);

        Assert.False(visibleWhenDrawn);
        Assert.Equal(clicks + 1, k.Speakers.PlayCount("clickSource"));
        Assert.False(k.Director.ourAds.ActiveSelf);
        Assert.Equal(1, k.Host.Preferences.GetInt("removeAds"));
        Assert.True(Ads_Script.RemoveAds);
        Assert.True(look.ShowsDone); // "Ads removed", from the press on

        banner.Show(); // anything that shows it again is undone by the next frame
        k.Host.StepFrame();
        Assert.False(banner.Visible);
        // The interstitial is still loaded at this point, so a show count of 0 comes from the
        // switch and not from a missing ad.
        k.Director.Menu();
        k.Host.StepFrame();
        Assert.Equal(0, interstitial.Shows);
        int mark = a.Mark;
        Ads_Script.current!.ShowInterstitialAd();
        Assert.Empty(a.LinesSince(mark)); // not even the not-ready line
        Assert.Equal(0, interstitial.Shows);
    }

    /// <summary>
    /// With no ads object in the process the button must still work: it clicks, stores 1 again and
    /// leaves the tile hidden, without needing a facade.
    /// </summary>
    [Fact]
    public void Remove_ads_in_a_later_launch_clicks_keeps_the_tile_hidden_stores_the_switch_again_and_touches_no_ad()
    {
        var network = new ScriptedAdNetwork();
        var prefs = Removed();
        var k = Kitchen.Start(preferences: prefs, ads: network);
        k.OpenSettings();
        Assert.True(k.Find("removeAdsBtn").GetRequiredComponent<RemoveAdsButton>().ShowsDone); // done before any press
        int clicks = k.Speakers.PlayCount("clickSource");
        k.Click(k.Find("removeAdsBtn"));
        Assert.Equal(clicks + 1, k.Speakers.PlayCount("clickSource"));
        Assert.False(k.Director.ourAds.ActiveSelf);
        Assert.Equal(1, prefs.GetInt("removeAds"));
        Assert.True(Ads_Script.RemoveAds);
        Assert.Empty(network.Requests);
        Assert.Equal(0, AdsObjects(k));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_facades_every_frame_poll_allocates_nothing(int removed)
    {
        // Launched with ads on and switched only afterwards, because a launch with ads removed
        // would leave no facade to poll.
        var a = AdsKitchen.Start();
        a.Kitchen.Host.Preferences.SetInt("removeAds", removed);
        // The frame's own hook, called as the engine calls it.
        var update = (Action)Delegate.CreateDelegate(typeof(Action), Ads_Script.current!,
            typeof(Ads_Script).GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!);
        // A first call outside the measured span absorbs one-time costs.
        update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the polls did their work: the banner is hidden exactly when the switch is 1.
        Assert.Equal(removed == 0, a.Network.Latest(Banner).Visible);
    }
}
