using Grillside.Desktop.Platform;

namespace Grillside.Desktop.Tests.Platform;

public sealed class MailLinkPolicyTests
{
    [Theory]
    [InlineData("mailto:chef@example.com")]
    [InlineData("mailto:?subject=Grillside&body=Explore%20it%0Ahttps%3A%2F%2Fplay.google.com%2Fstore")]
    [InlineData("MAILTO:?subject=A%26B")]
    public void Plain_mail_links_open_as_written(string url)
    {
        var decision = UrlPolicy.Decide(url);
        Assert.True(decision.Allowed, decision.Refusal);
        Assert.Equal("mailto:" + url["mailto:".Length..], decision.Target);
    }

    [Theory]
    [InlineData("mailto:?subject=x&attach=/etc/passwd")]
    [InlineData("mailto:a@b.com,c@d.com")]
    [InlineData("mailto:?body=two words")]
    [InlineData("mailto:?subject=a&body=b&cc=x@y.com")]
    [InlineData("mailto:not an address")]
    public void Mail_links_with_more_than_a_subject_and_body_or_raw_text_are_refused(string url) =>
        Assert.False(UrlPolicy.Decide(url).Allowed);
}
