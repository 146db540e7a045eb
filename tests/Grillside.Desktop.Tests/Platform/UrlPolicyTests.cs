using Grillside.Desktop.Platform;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.grillside.game", "https://play.google.com/store/apps/details?id=com.grillside.game")]
    [InlineData("  HTTPS://WWW.Facebook.com:443/grillside  ", "https://www.facebook.com/grillside")]
    [InlineData("https://www.facebook.com/a%20b", "https://www.facebook.com/a%20b")]
    [InlineData("market://details?id=com.grillside.game", "https://play.google.com/store/apps/details?id=com.grillside.game")]
    [InlineData("market://details?utm=x&id=com.other.app_2", "https://play.google.com/store/apps/details?id=com.other.app_2")]
    [InlineData("mailto:?subject=Grillside&body=Grill%20with%20me%3A%20https%3A%2F%2Fplay.google.com", "mailto:?subject=Grillside&body=Grill%20with%20me%3A%20https%3A%2F%2Fplay.google.com")]
    [InlineData("mailto:chef@example.com", "mailto:chef@example.com")]
    [InlineData("mailto:chef@example.com?body=1+1", "mailto:chef@example.com?body=1%2B1")]
    public void Allowed_links_open_in_their_web_form(string url, string expected)
    {
        var decision = UrlPolicy.Decide(url);
        Assert.True(decision.Allowed, decision.Refusal);
        Assert.Equal(expected, decision.Target);
    }

    /// <summary>Hostile and unexpected links, each with the words the refusal must contain.</summary>
    [Theory]
    [InlineData("javascript:alert(1)", "scheme")]
    [InlineData("file:///etc/passwd", "scheme")]
    [InlineData("ftp://play.google.com/file", "scheme")]
    [InlineData("http://play.google.com/store", "scheme")]
    [InlineData("intent://details#Intent;end", "scheme")]
    [InlineData("fb://profile/123", "fb://page/ID")]
    [InlineData("fb://page/12;reboot", "fb://page/ID")]
    [InlineData("fb://page/123?x=1", "fb://page/ID")]
    [InlineData("fb://user@page/123", "fb://page/ID")]
    [InlineData("https://grillside.example/news", "host")]
    [InlineData("https://play.google.com.evil.example/", "host")]
    [InlineData("https://play.google.com./", "host")]
    [InlineData("https://127.0.0.1/", "host")]
    [InlineData("https://user:pass@play.google.com/", "user information")]
    [InlineData("https://play.google.com@evil.example/", "user information")]
    [InlineData("https://play.google.com:8443/", "port")]
    [InlineData("https://play.google.com:80/", "port")]
    [InlineData("https://www.facebook.com/$(reboot)", "'$'")]
    [InlineData("https://www.facebook.com/a;reboot", "';'")]
    [InlineData("https://www.facebook.com/a|sh", "'|'")]
    [InlineData("https://www.facebook.com/a&b", "'&'")]
    [InlineData("https://www.facebook.com/`id`", "'`'")]
    [InlineData("https://www.facebook.com/it's", "'''")]
    [InlineData("https://www.facebook.com/page?q=$(id)", "'$'")]
    [InlineData("https://www.facebook.com/page#a;b", "';'")]
    [InlineData("https://www.facebook.com/a\nb", "control")]
    [InlineData("market://search?q=burgers", "details")]
    [InlineData("market://details?id=com.x;reboot", "id")]
    [InlineData("market://details", "id")]
    [InlineData("mailto:chef@example.com;reboot", "address")]
    [InlineData("mailto:a@b.example,c@d.example", "address")]
    [InlineData("mailto:chef@example.com?bcc=all@example.com", "subject")]
    [InlineData("mailto:?subject=$(id)", "'$'")]
    [InlineData("mailto:?body=a b", "' '")]
    [InlineData("https://www.facebook.com/a b", "' '")]
    [InlineData("https://www.facebook.com/a\\b", "'\\'")]
    [InlineData("relative/path", "absolute")]
    [InlineData("", "empty")]
    [InlineData(null, "empty")]
    public void Hostile_and_unknown_links_are_refused_with_a_reason(string? url, string reason)
    {
        var decision = UrlPolicy.Decide(url);
        Assert.False(decision.Allowed, $"{url} was allowed as {decision.Target}");
        Assert.Contains(reason, decision.Refusal);
    }

    [Theory]
    [InlineData("fb://page/104857361294018", true, "fb://page/104857361294018")]
    [InlineData("FB://PAGE/104857361294018", true, "fb://page/104857361294018")]
    [InlineData("fb://page/104857361294018", false, "https://www.facebook.com/grillsidegames")] // the publisher's page at its own address
    [InlineData("fb://page/42", false, "https://www.facebook.com/42")]
    public void The_social_apps_page_link_opens_in_the_app_only_where_one_handles_its_scheme_and_on_the_web_otherwise(string url, bool handled, string expected)
    {
        var asked = new List<string>();
        var decision = UrlPolicy.Decide(url, LinkHosts.Configured, scheme =>
        {
            asked.Add(scheme);
            return handled;
        });
        Assert.Equal(expected, decision.Target);
        Assert.Equal(["fb"], asked);
        Assert.False(UrlPolicy.Decide(url, ["play.google.com"], _ => false).Allowed, "the web form is a web link like any other");
    }

    [Fact]
    public void Only_the_configured_hosts_are_reached()
    {
        Assert.False(UrlPolicy.Decide("https://www.facebook.com/grillside", ["play.google.com"]).Allowed);
        Assert.True(UrlPolicy.Decide("https://www.facebook.com/grillside", ["play.google.com", "www.facebook.com"]).Allowed);
    }

    [Fact]
    public void The_service_opens_only_allowed_links_in_their_web_form_and_logs_refusals()
    {
        var log = new Log();
        var opener = new RecordingOpener();
        var services = new DesktopApplicationServices(log, opener);

        Assert.True(services.OpenUrl("market://details?id=com.grillside.game"));
        Assert.False(services.OpenUrl("javascript:alert(1)"));
        Assert.False(services.OpenUrl("https://www.facebook.com/x;reboot"));

        Assert.Equal(["https://play.google.com/store/apps/details?id=com.grillside.game"], opener.Opened);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Link refused:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_opener_gives_false_and_a_log_line_instead_of_an_exception()
    {
        var log = new Log();
        var services = new DesktopApplicationServices(log, new ThrowingOpener());
        Assert.False(services.OpenUrl("https://www.facebook.com"));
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
