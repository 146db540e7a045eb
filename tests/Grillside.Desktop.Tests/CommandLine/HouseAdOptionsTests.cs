using Grillside.Desktop.CommandLine;

namespace Grillside.Desktop.Tests.CommandLine;

public sealed class HouseAdOptionsTests
{
    [Fact]
    public void The_house_ad_options_are_read_and_default_to_a_prompt_network_that_always_fills()
    {
        var defaults = CommandLineParser.Parse([]).Options!;
        Assert.Equal((1.0, 0.4, "none", false), (defaults.AdsFillRate, defaults.AdsLatencySeconds, defaults.AdsFailure, defaults.AdsDeveloperKeys));
        var o = CommandLineParser.Parse(["--ads-fill", "0.25", "--ads-latency=0", "--ads-failure", "flaky", "--ads-dev"]).Options!;
        Assert.Equal((0.25, 0.0, "flaky", true), (o.AdsFillRate, o.AdsLatencySeconds, o.AdsFailure, o.AdsDeveloperKeys));
        Assert.Equal(120, CommandLineParser.Parse(["--ads-latency", "120"]).Options!.AdsLatencySeconds);
        Assert.Contains("--ads-fill <RATE>", UsageText.Text);
        Assert.Contains("--ads-failure <MODE>", UsageText.Text);
    }

    [Theory]
    [InlineData("option '--ads-fill' needs a number from 0 to 1, not '1.5'", "--ads-fill", "1.5")]
    [InlineData("option '--ads-fill' needs a number, not 'half'", "--ads-fill", "half")]
    [InlineData("option '--ads-latency' needs a number of seconds from 0 to 120, not '-1'", "--ads-latency", "-1")]
    [InlineData("option '--ads-latency' needs a number of seconds from 0 to 120, not '10000000'", "--ads-latency", "10000000")]
    [InlineData("option '--ads-latency' needs a number of seconds from 0 to 120, not '120.5'", "--ads-latency", "120.5")]
    [InlineData("option '--ads-failure' must be one of none, offline, flaky, not 'sometimes'", "--ads-failure", "sometimes")]
    [InlineData("Unrecognized command or argument '1'", "--ads-dev=1")]
    public void Bad_house_ad_values_are_refused_with_a_message(string message, params string[] args) =>
        Assert.Equal(message, CommandLineParser.Parse(args).Error);
}
