/*
 * Checks the like, rate and share icons of the extras panel by the links they open, the click
 * sound they make and the log line left by a failure. WithRuntime starts a Kitchen with the extras
 * already open and, where a test needs it, a scripted device runtime that supplies the installed
 * packages, records which entries were read and can fail at a named call. Opened links are
 * collected in k.Opened.
 */
using Grillside.Engine.Preferences;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Links;

public class LikeAndRateTests
{
    private const string AppLink = "fb://page/104857361294018";
    private const string WebPage = "https://www.facebook.com/grillsidegames";

    private static Kitchen WithRuntime(IDeviceRuntime? runtime, int sound = 0)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("Sound", sound);
        var k = Kitchen.Start(preferences: prefs);
        // Without a runtime nothing is registered, which is how the tests play a host that has no
        // device to ask.
        if (runtime is not null) k.World.Services.Set(runtime);
        k.Click(k.Director.extrasBtn);
        // Opening the extras is a click too, so the speakers are cleared and later counts cover
        // only the icon under test.
        k.Speakers.Clear();
        return k;
    }

    private static GameObject Icon(Kitchen k, string name) => k.Director.extrasBtn.FindDescendant(name)!;

    /// <summary>
    /// The last value lists the indices that may be read: with the app at index 1 of three, the
    /// walk reads 0 and 1 and never reaches 2. Without a match it reads the whole list. Case
    /// counts, so the name in capitals leads to the web page.
    /// </summary>
    [Theory]
    [InlineData("org.gnome.Calculator,com.facebook.katana,org.mozilla.firefox", AppLink, "0,1")]
    [InlineData("com.facebook.katana", AppLink, "0")]
    [InlineData("org.gnome.Calculator,org.mozilla.firefox", WebPage, "0,1")]
    [InlineData("", WebPage, "")]
    [InlineData("com.facebook.katana.lite,com.facebook.katanax,com.facebook", WebPage, "0,1,2")] // only a whole name counts
    [InlineData("COM.FACEBOOK.KATANA", WebPage, "0")]
    public void Like_opens_the_page_in_the_social_app_when_installed_and_on_the_web_otherwise(string installed, string expected, string entriesRead)
    {
        var runtime = new ScriptedDeviceRuntime(installed.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var k = WithRuntime(runtime);
        k.Click(Icon(k, "like"));
        Assert.Equal([expected], k.Opened);
        // The walk goes in list order and stops at the first match.
        Assert.Equal(entriesRead.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse), runtime.EntriesRead);

        k.Click(Icon(k, "like")); // nothing is cached: the list is walked again
        Assert.Equal([expected, expected], k.Opened);
        // Two clicks read twice as many entries; a remembered answer would leave the number at
        // that of the first click.
        Assert.Equal(2 * entriesRead.Split(',', StringSplitOptions.RemoveEmptyEntries).Length, runtime.EntriesRead.Count);
    }

    [Theory]
    [InlineData("activity")]
    [InlineData("getPackageManager")]
    [InlineData("getInstalledPackages")]
    [InlineData("size")]
    [InlineData("get")]
    [InlineData("packageName")]
    [InlineData(null)] // no device runtime at all
    public void A_failing_bridge_call_ends_like_with_a_log_line_and_opens_nothing(string? failAt)
    {
        // The one installed entry gives the walk something to read, so the calls made for an entry
        // are reached and can fail as well.
        var k = WithRuntime(failAt is null ? null : new ScriptedDeviceRuntime(["org.gnome.Calculator"], failAt));
        k.Click(Icon(k, "like"));
        Assert.Empty(k.Opened);
        Assert.Single(k.Host.Log.Lines, l => l.StartsWith("Like: could not look for the social app (", StringComparison.Ordinal));
        Assert.Equal(1, k.Speakers.PlayCount("clickSource")); // the click comes first
    }

    [Fact]
    public void Rate_opens_exactly_the_store_listing()
    {
        var k = WithRuntime(null);
        k.Click(Icon(k, "rate"));
        Assert.Equal([GlobalValues.rateUs], k.Opened);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.grillside.game", GlobalValues.rateUs);
    }

    /// <summary>
    /// A stored Sound value of 1 means the effects are off, so the click count is the opposite of
    /// it, while the link opens in both cases.
    /// </summary>
    [Theory]
    [InlineData("like", 0, 1)]
    [InlineData("like", 1, 0)]
    [InlineData("rate", 0, 1)]
    [InlineData("rate", 1, 0)]
    public void Each_button_clicks_only_with_sound_effects_on_and_opens_its_link_either_way(string icon, int soundOff, int clicks)
    {
        var k = WithRuntime(new ScriptedDeviceRuntime([]), soundOff);
        k.Click(Icon(k, icon));
        Assert.Equal(clicks, k.Speakers.PlayCount("clickSource"));
        Assert.Single(k.Opened);
    }

    [Fact]
    public void Clicking_the_share_icon_throws_nothing()
    {
        var k = WithRuntime(null);
        k.Click(Icon(k, "share"));
        // An exception from the click would already have failed the test; this adds that the
        // extras stay open.
        Assert.True(k.Director.extrasBtn.ActiveSelf);
    }
}
