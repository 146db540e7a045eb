/*
 * Checks the house ads from outside the game: each test works out where something will be on
 * screen, runs the game, then judges it by its log lines and, in most tests, by screenshot pixels.
 * Clicks are either scheduled up front with --click-at or sent live once a log line shows the game
 * is ready for them. Two helpers play the kitchen scene on a headless host first, one to find the
 * settings buttons and one to time autoplay's press of Menu, and release their turn before the
 * window run starts. Log lines are compared as exact text or prefixes, so rewording a message in
 * the game breaks these tests.
 */
using System.Globalization;
using System.Numerics;
using Grillside.Desktop.Ads;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Advertising;
using Grillside.Game.Audio;
using Grillside.Game.Platform;
using Grillside.Scene;
using Grillside.Scene.Autoplay;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>The house ads in a real window: the banner on the menu, removing ads, a rewarded video and the interstitial after Menu.</summary>
[LongRunning(40)]
public sealed class AdWindowTests
{
    /// <summary>
    /// Runs at a wide and a 4:3 size, with the expected places recomputed from each size, so a
    /// layout that only fits one shape fails. The pixels show what was drawn; the final comparison
    /// shows that Play's bottom edge ends strictly above the banner's top.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_menu_shows_the_banner_at_the_bottom_and_Play_above_it(int width, int height)
    {
        var screen = new Vector2(width, height);
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, screen);
        var play = new KitchenLayout(width, height).Play;
        using var run = GameRun.Start(width, height, 2.5);
        run.AssertExitedCleanly();
        Assert.Contains("BannerdLoaded_1 event received.", run.LogLines);
        var png = new PngPixels(run.ScreenshotPath);
        AssertMustard(png[banner.X + 5, banner.Y + 5], "the banner's Ad mark");
        AssertMustard(png[play.X + play.Width * 0.9f, play.Y + play.Height * 0.5f], "Play, above the banner");
        Assert.True(play.Y + play.Height < banner.Y);
    }

    /// <summary>
    /// Two launches share one data folder: the first buys the removal through the UI, the second
    /// must find it in the saved preferences.
    /// </summary>
    [Fact]
    public void Remove_ads_in_the_settings_panel_takes_the_banner_away_and_the_next_launch_asks_for_no_ad()
    {
        var (settings, remove) = SettingsLayout(1280, 720);
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, new Vector2(1280, 720));
        // The clicks are in sequence: settings at 1.0 opens the panel, the button inside it is
        // clicked at 1.8, and the run ends at 2.6, which leaves 0.8 for the banner to go before
        // the screenshot.
        using var run = GameRun.Start(1280, 720, 2.6,
            "--click-at", GameRun.ClickArgument(settings.X, settings.Y, 1.0),
            "--click-at", GameRun.ClickArgument(remove.X, remove.Y, 1.8));
        run.AssertExitedCleanly();
        // Without this line the missing banner below would prove nothing, since it might never
        // have loaded.
        Assert.Contains("BannerdLoaded_1 event received.", run.LogLines);
        Assert.False(IsMustard(new PngPixels(run.ScreenshotPath)[banner.X + 5, banner.Y + 5]), "the banner should be gone");
        Assert.Contains("\"removeAds\": 1", File.ReadAllText(Path.Combine(run.Folder, "preferences.json")));

        var again = HostExecutable.Run("--width", "1280", "--height", "720", "--quit-after", "1.5", "--data-dir", run.Folder, "--seed", "1");
        Assert.Equal(0, again.ExitCode);
        var log = File.ReadAllLines(Path.Combine(run.Folder, "grillside.log"));
        // The log still holds the first launch, whose banner lines would fail the check, so only
        // the part from the last "starting" line on is examined. If no such line is found the
        // index is -1, Skip drops nothing, and the first launch's banner lines make the test fail
        // instead of passing on an empty list.
        var secondLaunch = log.Skip(Array.FindLastIndex(log, l => l.StartsWith("Grillside ", StringComparison.Ordinal) && l.Contains("starting", StringComparison.Ordinal)));
        Assert.DoesNotContain(secondLaunch, l => l.StartsWith("Banner", StringComparison.Ordinal) || l.StartsWith("Handle", StringComparison.Ordinal));
    }

    [Fact]
    public void The_developer_key_shows_a_rewarded_video_that_counts_down_over_the_held_game_and_closes_by_a_real_click_after_its_reward()
    {
        // This run quits at 4.5 with the ad still up, so its screenshot shows the countdown; the
        // missing Closed line confirms that. The block disposes it before the second, longer run
        // starts.
        using (var shot = new LiveGameRun(1280, 720, 4.5, "--ads-dev"))
        {
            shot.WaitForLine("HandleRewardBasedVideoLoaded event received.");
            shot.Key("F6");
            shot.WaitForExit();
            var png = new PngPixels(shot.ScreenshotPath);
            AssertMustard(png[27, 27], "the full-window ad's Ad mark");
            var strip = png[640, 720 - 63];
            Assert.True(strip.R > 220 && strip.G > 210 && strip.B > 170, $"the countdown strip should be cream, is {strip}");
            Assert.Contains("Developer key F6: a rewarded video.", shot.LogLines);
            Assert.DoesNotContain("HandleRewardBasedVideoClosed event received", shot.LogLines);
        }

        // The second run lasts long enough to sit through the whole ad, which the first one
        // deliberately cuts short.
        using var run = new LiveGameRun(1280, 720, 30, "--ads-dev");
        run.WaitForLine("HandleRewardBasedVideoLoaded event received.");
        run.Key("F6");
        run.WaitForLine("Developer key F6: a rewarded video.");
        // Until the reward the button is not there; the game says when it shows.
        run.WaitForLine("House ads: the ad's close button shows.", FullWindowAd.RewardedLength + 30);
        var close = FullWindowLayout.CloseButton(new Vector2(1280, 720)).Center;
        run.Click(close.X, close.Y);
        // Held under the ad, the game handles the notifications once it runs again, in order.
        run.WaitForLine("HandleRewardBasedVideoClosed event received");
        string[] expected = ["HandleRewardBasedVideoOpened event received", "Rewarded..",
            "HandleRewardBasedVideoRewarded event received for 10 coins", "HandleRewardBasedVideoClosed event received"];
        // The log file has every line the console has had (it hears each line first).
        Assert.True(SpinWait.SpinUntil(() => run.LogLines.Contains(expected[^1]), TimeSpan.FromSeconds(10)));
        var lines = run.LogLines;
        // Takes the first position of each line, or -1 when it is missing. Missing lines are
        // rejected first, because a leading -1 would still count as sorted. Positions 12, 13, 14,
        // 17 pass the order check; 13, 12, 14, 17 fail it.
        var found = expected.Select(e => Array.IndexOf(lines, e)).ToArray();
        Assert.All(found, i => Assert.True(i >= 0, string.Join(" | ", lines)));
        Assert.Equal(found.Order(), found);
    }

    [Fact]
    public void A_click_on_the_banner_opens_its_apps_store_page_and_Enter_or_Escape_closes_a_full_window_ad_once_its_button_shows()
    {
        // A fresh name per run, so the wait below cannot be satisfied by links left from an
        // earlier run.
        var links = Path.Combine(Path.GetTempPath(), "grillside-links-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var run = new LiveGameRun(1280, 720, 45, "--ads-dev", "--links-to", links);
            run.WaitForLine("BannerdLoaded_1 event received.");
            var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, new Vector2(1280, 720));
            // Measured from the banner's right end in banner heights: on a banner 100 high the
            // click lands 85 pixels in from the right, halfway down.
            run.Click(banner.X + banner.Width - banner.Height * 0.85f, banner.Center.Y); // its "Get"
            string store = "https://" + Application.StoreWebHost + "/store/apps/details?id=";
            Assert.True(SpinWait.SpinUntil(() => File.Exists(links) && File.ReadAllText(links).Length > 0, TimeSpan.FromSeconds(20)), "the banner click opened nothing");
            var link = Assert.Single(File.ReadAllLines(links));
            Assert.StartsWith(store, link);
            // The prefix was asserted just before, so the slice leaves exactly the app id, which
            // must be one of the publisher's own.
            Assert.Contains(link[store.Length..], OurAds.PublisherApps);

            foreach (var (key, name) in new[] { ("Return", "Enter"), ("Escape", "Escape") })
            {
                // Closed ads are counted before each round, because lines from the first round
                // stay in the log. More loads than closes means an unshown ad is ready: round one
                // needs 1 load against 0 closes, round two needs 2 against 1.
                int shown = run.LogLines.Count(l => l == "HandleRewardBasedVideoClosed event received");
                Assert.True(SpinWait.SpinUntil(() => run.LogLines.Count(l => l == "HandleRewardBasedVideoLoaded event received.") > shown, TimeSpan.FromSeconds(20)),
                    "no rewarded video to show");
                run.Key("F6");
                run.WaitForLine("Developer key F6: a rewarded video.");
                Thread.Sleep(1000);
                run.Key(key); // before the reward there is no button: the key does nothing, and the game beneath does not see it
                Thread.Sleep(TimeSpan.FromSeconds(FullWindowAd.RewardedLength));
                // Checked only after the ad's full length has passed, so it also catches an early
                // key press that was remembered and applied once the button appeared.
                Assert.DoesNotContain($"Ad closed with the {name} key.", run.LogLines);
                // A slow machine's frames run the ad's clock slower: press again until the button has shown.
                for (int i = 0; i < 10 && !run.HasLine($"Ad closed with the {name} key."); i++)
                {
                    run.Key(key);
                    SpinWait.SpinUntil(() => run.HasLine($"Ad closed with the {name} key."), TimeSpan.FromSeconds(1.5));
                }
                // The key's own line is not enough: the game must also have received one more
                // Closed notification than at the start of this round.
                Assert.True(SpinWait.SpinUntil(() => run.LogLines.Count(l => l == "HandleRewardBasedVideoClosed event received") > shown, TimeSpan.FromSeconds(20)),
                    $"{name} did not close the ad");
            }
            // Covers both rounds, so neither the early nor the late Escape presses may have paused
            // the game under the ad.
            Assert.DoesNotContain("Game paused.", run.LogLines);
            Assert.Single(File.ReadAllLines(links)); // a key is not a click on the ad
        }
        finally
        {
            // Does nothing if the file was never written, so an earlier failure is not hidden by
            // one from the cleanup.
            File.Delete(links);
        }
    }

    [Fact]
    public void A_full_window_ad_opened_over_the_share_sheet_takes_the_clicks_on_its_close_and_the_sheet_stays_open_beneath()
    {
        var share = new ShareLayout(1280, 720, ShareLayout.TargetsHere);
        using var game = LiveGame.Start(null, "--width", "1280", "--height", "720", "--quit-after", "90", "--ads-dev",
            "--click-at", GameRun.ClickArgument(share.Extras.Center.X, share.Extras.Center.Y, 0.8),
            "--click-at", GameRun.ClickArgument(share.ShareIcon.Center.X, share.ShareIcon.Center.Y, 1.4));
        // Both conditions must hold before F6 is pressed: an ad has to be loaded, and the sheet
        // has to be open already for the ad to come up over it. Each poll reads the log once and
        // tests both on that one reading.
        Assert.True(SpinWait.SpinUntil(() => game.LogLines is var lines
            && lines.Contains("HandleRewardBasedVideoLoaded event received.")
            && lines.Any(l => l.StartsWith("Share sheet opened for '", StringComparison.Ordinal)), TimeSpan.FromSeconds(40)),
            "the rewarded video did not load or the share sheet did not open");
        game.Key("F6");
        Assert.NotNull(game.WaitForLine(l => l == "Developer key F6: a rewarded video.", TimeSpan.FromSeconds(20)));
        Thread.Sleep(TimeSpan.FromSeconds(FullWindowAd.RewardedLength + 1));

        // Plain clicks on the ad's close until it closes (a loaded machine runs the ad's clock slower):
        // every one is the ad's, none reaches the sheet drawn beneath it.
        var close = FullWindowLayout.CloseButton(new Vector2(1280, 720)).Center;
        // Matches either outcome, so the loop stops at whichever comes first. A click that leaked
        // through and closed the sheet would be caught by the equality check after the loop, as
        // would no close at all, which leaves null.
        bool Closed(string l) => l == "HandleRewardBasedVideoClosed event received" || l.StartsWith("Share sheet closed", StringComparison.Ordinal);
        string? first = null;
        for (int i = 0; i < 10 && first is null; i++)
        {
            game.Click(close.X, close.Y);
            first = game.WaitForLine(Closed, TimeSpan.FromSeconds(1.5));
        }
        Assert.Equal("HandleRewardBasedVideoClosed event received", first);

        // With the ad gone, Escape must now reach the sheet; its closing line proves it was still
        // open beneath.
        game.Key("Escape");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Share sheet closed: not shared.", StringComparison.Ordinal), TimeSpan.FromSeconds(20)));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("Share sheet closed", StringComparison.Ordinal) && !l.StartsWith("Share sheet closed: not shared.", StringComparison.Ordinal));
    }

    [Fact]
    public void Menu_at_the_end_of_a_level_opens_the_interstitial_over_the_held_game()
    {
        // When autoplay presses Menu, in game seconds, found on the headless host at 30 frames a second; the
        // window takes the same game frames (a fixed step of a thirtieth, eight of them to a drawn frame, so
        // the flow runs faster than the clock). Autoplay then looks at the ad for a few seconds, so a window
        // run that drifts by a few seconds from it (the house ads answer on the clock) still quits under the ad.
        double menuAt = MenuPressTime();
        // The run is set to end 3 seconds before autoplay's look at the ad is over: if Menu came
        // at 40 and the look lasted 10, it would quit at 47. The step is written with the
        // invariant culture so that it has a decimal point on every machine.
        using var run = GameRun.Start(new Dictionary<string, string>(), TimeSpan.FromMinutes(4), 1280, 720, menuAt + AdLayer.AutoplayWatchSeconds - 3,
            "--autoplay", "2", "--fixed-step", (1.0 / MenuPressFrameRate).ToString("R", CultureInfo.InvariantCulture), "--time-scale", "8");
        run.AssertExitedCleanly();
        Assert.Contains("Autoplay: level 2: Menu.", run.LogLines);
        // Only lines from the Menu press on count, as the scene is also loaded earlier. SkipWhile
        // gives an empty list if the press is missing, which is why its presence is asserted
        // first.
        Assert.DoesNotContain("Scene 0 loaded.", run.LogLines.SkipWhile(l => l != "Autoplay: level 2: Menu."));
        AssertMustard(new PngPixels(run.ScreenshotPath)[27, 27], "the interstitial's Ad mark");
    }

    /// <summary>
    /// Shared by the headless rehearsal and the window's fixed step; if the two differed, the
    /// measured time would no longer fit the window run.
    /// </summary>
    private const int MenuPressFrameRate = 30;

    /// <summary>
    /// Plays level 2 headlessly with seed 1 and returns the game time at which a further scene load
    /// follows the initial one, taken as the moment of the Menu press. The condition also drives
    /// the game: each evaluation lets autoplay act before the load count is tested.
    /// </summary>
    private static double MenuPressTime()
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { Seed = 1, FrameRate = MenuPressFrameRate });
        host.Load(KitchenScene.Index);
        var autoplay = new Autoplayer(2, 1);
        Assert.True(host.StepUntil(() =>
        {
            autoplay.BeforeFrame(host.World);
            return host.World.Scenes.LoadCount > 1;
        }, 200));
        double t = host.Now;
        return t;
    }

    /// <summary>
    /// Reads both click points from the real scene at the given window size. The panel is activated
    /// and its first child set to full scale before the second point is read, so that it matches
    /// the opened panel. A point that cannot be found throws here, before any window opens.
    /// </summary>
    private static (Vector2 Settings, Vector2 RemoveAds) SettingsLayout(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        var settings = host.UiPointOf(host.World.Objects.FindByName("settingBtn")!)!.Value;
        var panel = host.World.Objects.FindByName("settingPanel")!;
        panel.SetActive(true);
        panel.GetChild(0).LocalScale = Vector3.One;
        var remove = host.UiPointOf(host.World.Objects.FindByName("removeAdsBtn")!)!.Value;
        return (settings, remove);
    }


    /// <summary>
    /// The bounds are exclusive. (230, 170, 60) passes, while a cream such as (240, 230, 200) fails
    /// on both green and blue, so the countdown strip's colour is not taken for the mark's.
    /// </summary>
    private static bool IsMustard(Color c) => c.R > 200 && c.G > 130 && c.G < 220 && c.B < 120;

    private static void AssertMustard(Color c, string what) => Assert.True(IsMustard(c), $"{what}: expected mustard, got {c}");
}
