using Grillside.Desktop.Platform;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://grillside.example/news", "https://grillside.example/news")]
    [InlineData("  HTTP://Example.com/a b  ", "http://example.com/a%20b")]
    [InlineData("market://details?id=com.grillside.game", "https://play.google.com/store/apps/details?id=com.grillside.game")]
    [InlineData("market://details?utm=x&id=com.other.app_2", "https://play.google.com/store/apps/details?id=com.other.app_2")]
    public void Allowed_links_open_in_their_web_form(string url, string expected)
    {
        var decision = UrlPolicy.Decide(url);
        Assert.True(decision.Allowed, decision.Refusal);
        Assert.Equal(expected, decision.Target);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:chef@example.com")]
    [InlineData("intent://details#Intent;end")]
    [InlineData("market://search?q=burgers")]
    [InlineData("market://details?id=com.x;rm -rf")]
    [InlineData("market://details")]
    [InlineData("/relative/path")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_links_are_refused(string? url) => Assert.False(UrlPolicy.Decide(url).Allowed);

    [Fact]
    public void The_service_opens_only_allowed_links_in_their_web_form_and_logs_refusals()
    {
        var log = new Log();
        var opener = new RecordingOpener();
        var services = new DesktopApplicationServices(log, opener);

        Assert.True(services.OpenUrl("market://details?id=com.grillside.game"));
        Assert.False(services.OpenUrl("javascript:alert(1)"));
        Assert.False(services.OpenUrl("file:///etc/passwd"));

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.grillside.game"], opener.Opened);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Link refused:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_opener_gives_false_and_a_log_line_instead_of_an_exception()
    {
        var log = new Log();
        var services = new DesktopApplicationServices(log, new ThrowingOpener());
        Assert.False(services.OpenUrl("https://example.com"));
        Assert.Contains(log.Lines, l => l.Contains("could not be opened", StringComparison.Ordinal));
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    private sealed class ThrowingOpener : IUrlOpener
    {
        public bool Open(string url) => throw new InvalidOperationException("no desktop");
    }
}
