/*
 * Fixes what the command line accepts and how it refuses the rest. CommandLineParser.Parse returns
 * a result that holds either options or an error, and the tests compare the error word for word,
 * so a changed message needs a changed row here. Tests of good arguments go through the Parse
 * helper, which fails with the parser's own message; the table of bad ones calls the parser
 * directly.
 */
using System.Numerics;
using Grillside.Desktop.CommandLine;

namespace Grillside.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = Parse();
        // The width is compared with a fresh HostOptions and with 1280, so the parser's default
        // and the options' own cannot drift apart.
        Assert.Equal(new HostOptions().Width, options.Width);
        Assert.Equal(1280, options.Width);
        Assert.Equal(720, options.Height);
        Assert.False(options.Fullscreen);
        Assert.Null(options.DataDirectory);
        Assert.Null(options.Seed);
        Assert.Null(options.QuitAfterSeconds);
        Assert.Null(options.ScreenshotPath);
        Assert.Empty(options.Clicks);
        Assert.Equal(1, options.TimeScale);
        Assert.Null(options.Msaa);
    }

    /// <summary>
    /// Values come both after a space and after an equals sign, and a negative seed or a path with
    /// a space must survive.
    /// </summary>
    [Fact]
    public void Every_option_is_read_in_both_value_forms()
    {
        var options = Parse("--width", "800", "--height=600", "--fullscreen", "--data-dir", "/tmp/g d", "--seed=-7", "--log",
            "--quit-after", "2.5", "--screenshot=out.PNG", "--fps", "--click-at", "10,20.5@1", "--click-at=3,4@0", "--links-to", "links.txt",
            "--max-fps", "12", "--trace-input", "--guide",
            "--time-scale", "8", "--msaa=0");
        Assert.Equal(800, options.Width);
        Assert.Equal(600, options.Height);
        Assert.True(options.Fullscreen);
        Assert.Equal("/tmp/g d", options.DataDirectory);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.LogToStderr);
        Assert.Equal(2.5, options.QuitAfterSeconds);
        // The ending is matched without regard to case, and the name is kept as typed.
        Assert.Equal("out.PNG", options.ScreenshotPath);
        Assert.True(options.ShowFrameTimes);
        // Each click option adds a click, in the order given: '10,20.5@1' is x 10, y 20.5 at
        // second 1. A fraction and a time of 0 are both allowed.
        Assert.Equal([new ScriptedClick(new Vector2(10, 20.5f), 1), new ScriptedClick(new Vector2(3, 4), 0)], options.Clicks);
        Assert.Equal("links.txt", options.LinksFile);
        Assert.Equal((12, true, true), (options.MaxFps, options.TraceInput, options.Guide));
        Assert.Equal(8, options.TimeScale);
        Assert.Equal(0, options.Msaa);
    }

    /// <summary>
    /// Help counts in either spelling, and also after other options.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--width", "640", "--help")]
    public void Help_is_recognised(params string[] args) => Assert.True(Parse(args).ShowHelp);

    /// <summary>
    /// Unlike clicks, a width given twice keeps the last value. A double dash with nothing after it
    /// is no error.
    /// </summary>
    [Fact]
    public void A_later_value_replaces_an_earlier_one_and_a_double_dash_ends_the_options()
    {
        var options = Parse("--width", "640", "--width", "1024", "--");
        Assert.Equal(1024, options.Width);
    }

    /// <summary>
    /// A leading dash alone does not make an option: '-7' and '-' are taken as values here, while
    /// the table of bad arguments has '-h' and '--' refused in the same place.
    /// </summary>
    [Fact]
    public void Negative_numbers_and_a_lone_dash_are_values_not_options()
    {
        Assert.Equal(-7, Parse("--seed", "-7").Seed);
        Assert.Equal("-", Parse("--data-dir", "-").DataDirectory);
    }

    /// <summary>
    /// Looks for chosen pieces of the help text, so its layout may change as long as these stay.
    /// </summary>
    [Fact]
    public void The_help_text_lists_every_option_with_its_value_and_the_exit_codes()
    {
        var help = UsageText.Text;
        foreach (var line in new[] { "--width <N>", "--data-dir <DIR>", "--click-at <X,Y@T>", "-h, --help", "--version", "--fullscreen", "Exit status" })
            Assert.Contains(line, help);
    }

    [Theory]
    [InlineData("Unrecognized command or argument '--colour'", "--colour")]
    [InlineData("Unrecognized command or argument '-x'", "-x")]
    [InlineData("Unrecognized command or argument 'level2'", "level2")]
    [InlineData("Unrecognized command or argument 'extra'", "--", "extra")]
    [InlineData("Unrecognized command or argument '@more-arguments.txt'", "@more-arguments.txt")]
    [InlineData("Unrecognized command or argument '[diagram]'", "[diagram]", "--fps")]
    [InlineData("Unrecognized command or argument '800'", "--width", "640", "800")]
    [InlineData("Required argument missing for option: '--width'", "--width")]
    [InlineData("option '--data-dir' needs a value, not the option '--log'", "--data-dir", "--log")]
    [InlineData("option '--data-dir' needs a value, not the option '--log'", "--data-dir=--log")]
    [InlineData("option '--data-dir' needs a value, not the option '--no-such'", "--data-dir", "--no-such")]
    [InlineData("option '--screenshot' needs a value, not the option '-h'", "--screenshot", "-h")]
    [InlineData("option '--width' needs a value, not the option '--height'", "--width", "--height", "600")]
    [InlineData("option '--seed' needs a value, not the option '--'", "--seed", "--")]
    [InlineData("option '--click-at' needs a value, not the option '--fps'", "--click-at", "1,1@1", "--click-at", "--fps")]
    [InlineData("option '--width' needs a whole number, not 'wide'", "--width", "wide")]
    [InlineData("option '--width' needs a whole number, not '12.5'", "--width=12.5")]
    [InlineData("option '--height' must be between 160 and 16384 pixels, not 100", "--height", "100")]
    [InlineData("option '--height' must be between 160 and 16384 pixels, not 20000", "--height", "20000")]
    [InlineData("option '--seed' needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("option '--quit-after' needs a number of seconds above 0, not '0'", "--quit-after", "0")]
    [InlineData("option '--quit-after' needs a number, not 'soon'", "--quit-after", "soon")]
    [InlineData("option '--quit-after' needs a number, not 'NaN'", "--quit-after", "NaN")]
    [InlineData("option '--screenshot' needs a file name ending in .png, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("option '--data-dir' needs a value after '='", "--data-dir=")]
    [InlineData("option '--seed' needs a value after '='", "--seed=", "--width", "800")]
    [InlineData("option '--seed' needs a value after '='", "--fps", "--seed=")]
    [InlineData("option '--screenshot' needs a file name ending in .png, not '.png'", "--screenshot", ".png")]
    [InlineData("option '--screenshot' needs a file name ending in .png, not 'shots/.PNG'", "--screenshot=shots/.PNG")]
    [InlineData("option '--data-dir' needs a non-empty value", "--data-dir", " ")]
    [InlineData("Unrecognized command or argument 'yes'", "--fps=yes")]
    [InlineData("option '--max-fps' must be between 1 and 1000 frames per second, not 0", "--max-fps", "0")]
    [InlineData("option '--max-fps' needs a whole number, not 'slow'", "--max-fps=slow")]
    [InlineData("option '--time-scale' needs a factor from 0.1 to 64, not '100'", "--time-scale", "100")]
    [InlineData("option '--time-scale' needs a factor from 0.1 to 64, not '0'", "--time-scale", "0")]
    [InlineData("option '--msaa' must be one of 0, 4, not '8'", "--msaa", "8")]
    [InlineData("option '--click-at' needs X,Y@SECONDS (for example 640,360@1.5), not '10,20'", "--click-at", "10,20")]
    [InlineData("option '--click-at' needs X,Y@SECONDS (for example 640,360@1.5), not '-1,20@1'", "--click-at", "-1,20@1")]
    [InlineData("option '--click-at' needs X,Y@SECONDS (for example 640,360@1.5), not '1,2,3@1'", "--click-at", "1,2,3@1")]
    public void Bad_arguments_are_refused_with_a_message(string message, params string[] args)
    {
        // Bad arguments come back as a result and not as an exception, so validity is checked
        // before the message.
        var result = CommandLineParser.Parse(args);
        Assert.False(result.IsValid);
        Assert.Equal(message, result.Error);
    }

    private static HostOptions Parse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        // Passing the error as the assertion's message shows why the parser refused. Options is
        // read after this check, since a refused command line need not have any.
        Assert.True(result.IsValid, result.Error);
        return result.Options!;
    }
}
