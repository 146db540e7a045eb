using Grillside.Desktop.Platform;
using Grillside.Engine.Diagnostics;
using Grillside.Game;

namespace Grillside.Desktop.Tests.Platform;

public sealed class GameLinksTests
{
    private const string Store = "https://play.google.com/store/apps/details?id=";

    [Theory]
    [InlineData("market://details?id=com.grillside.burgerbar", Store + "com.grillside.burgerbar")]
    [InlineData("market://details?id=com.grillside.fishfry", Store + "com.grillside.fishfry")]
    [InlineData("market://details?id=com.grillside.cakeshop", Store + "com.grillside.cakeshop")]
    [InlineData("market://details?id=com.grillside.coffeecart", Store + "com.grillside.coffeecart")]
    [InlineData("market://details?id=com.grillside.pizzaoven", Store + "com.grillside.pizzaoven")]
    [InlineData("market://details?id=com.grillside.veggiepatch", Store + "com.grillside.veggiepatch")]
    [InlineData("market://details?id=com.grillside.starcatcher", Store + "com.grillside.starcatcher")]
    [InlineData("market://details?id=com.grillside.roadtrip", Store + "com.grillside.roadtrip")]
    [InlineData("market://details?id=com.grillside.beachball", Store + "com.grillside.beachball")]
    [InlineData("market://details?id=com.grillside.tinygarden", Store + "com.grillside.tinygarden")]
    [InlineData("market://details?id=com.grillside.sunnyfarm", Store + "com.grillside.sunnyfarm")]
    [InlineData("market://details?id=com.grillside.bedtimestories", Store + "com.grillside.bedtimestories")]
    [InlineData("market://details?id=com.grillside.heartmatch", Store + "com.grillside.heartmatch")]
    [InlineData("market://details?id=com.grillside.dreamhouse", Store + "com.grillside.dreamhouse")]
    [InlineData("https://play.google.com/store/apps/details?id=com.grillside.game", Store + "com.grillside.game")] // rate
    [InlineData(GameManager.SocialPageWebAddress, "https://www.facebook.com/grillsidegames")] // like, without the app
    public void The_games_links_open_in_their_web_form_on_a_host_the_game_configures(string link, string opened)
    {
        var opener = new Recorder();
        Assert.True(new DesktopApplicationServices(new Log(), opener).OpenUrl(link));
        Assert.Equal([opened], opener.Opened);
        Assert.Contains(new Uri(opened).Host, LinkHosts.Configured);
    }

    [Fact]
    public void The_recording_opener_appends_each_link_and_reports_a_file_it_cannot_write()
    {
        var file = Path.Combine(Path.GetTempPath(), "grillside-links-" + Guid.NewGuid().ToString("N") + ".txt");
        var log = new Log();
        try
        {
            var opener = new RecordingUrlOpener(file, log);
            Assert.True(opener.Open("https://a.example/1"));
            Assert.True(opener.Open("https://a.example/2"));
            Assert.Equal(["https://a.example/1", "https://a.example/2"], File.ReadAllLines(file));

            Assert.False(new RecordingUrlOpener(Path.Combine(file, "no", "such"), log).Open("https://a.example/3"));
            Assert.Single(log.Lines, l => l.StartsWith("Could not record the link", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private sealed class Recorder : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
