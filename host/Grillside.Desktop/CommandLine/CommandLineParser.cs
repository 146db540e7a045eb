/*
 * Turns the argument list into one immutable HostOptions value, driven by a table in which each
 * row pairs an option's definition with a function that returns changed options. Parse first
 * rejects argument shapes the library would misread, then lets System.CommandLine match the rest,
 * folds the table's functions over a default HostOptions, and last checks combinations of options.
 * Both Parse and HelpText get their root command from Build, so what is accepted and what the help
 * describes come from the same table. Build's array has the same indexes as the table, and Parse
 * relies on that to bring each parsed option back to its rule.
 */
using System.CommandLine;

namespace Grillside.Desktop.CommandLine;

/// <summary>
/// Reads the command line into <see cref="HostOptions"/> with System.CommandLine, which handles the
/// forms ("--name value", "--name=value"), the errors and the help text. Every option is defined once,
/// in <see cref="Rules"/>: its name, value, help line and how it changes the options. A value that is
/// itself an option ("--data-dir --log") is an error, never taken as the value.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Becomes the root command's description, and so part of the help text. The exit codes here
    /// are plain prose that nothing checks, so a change to the codes the program returns needs an
    /// edit here too.
    /// </summary>
    private const string Description = """
        Grillside, a cooking game.

        Exit status: 0 on success, 1 when the game failed to start or its screenshot could not be
        written (or a replay went another way than its recording), 2 for bad arguments or a recording
        that cannot be replayed, 128 + N when it quit on signal N (SIGTERM, SIGINT, SIGHUP).
        """;

    /// <summary>
    /// Row order matters beyond the help: Parse applies the rules in this order, whatever order the
    /// user typed. With "--autoplay-random 2 --autoplay 5", autoplay sets 5 first, then
    /// autoplay-random overwrites it with 2 and turns random picking on. Defaults quoted in the
    /// help lines are typed by hand and must be kept in step with the defaults of HostOptions.
    /// </summary>
    private static readonly OptionRule[] Rules =
    [
        OptionRule.Value("width", "N", "window width in pixels (default 1280)", (o, v) => o with { Width = OptionValues.WindowSide("width", v) }),
        OptionRule.Value("height", "N", "window height in pixels (default 720)", (o, v) => o with { Height = OptionValues.WindowSide("height", v) }),
        OptionRule.Flag("fullscreen", "start fullscreen (F11 toggles it while playing)", o => o with { Fullscreen = true }),
        OptionRule.Value("data-dir", "DIR", "keep preferences, log and data files in DIR instead of the user's folders", (o, v) => o with { DataDirectory = OptionValues.NonBlank("data-dir", v) }),
        OptionRule.Value("seed", "N", "seed the game's random numbers with N", (o, v) => o with { Seed = OptionValues.Integer("seed", v) }),
        OptionRule.Flag("log", "also write the debug log to standard error", o => o with { LogToStderr = true }),
        OptionRule.Flag("fps", "show the frame-time overlay (F3 toggles it)", o => o with { ShowFrameTimes = true }),
        OptionRule.Flag("raylib-info", "log raylib's own INFO messages too (by default only its warnings)", o => o with { RaylibInfo = true }),
        OptionRule.Value("quit-after", "SECONDS", "quit after SECONDS of game time", (o, v) => o with { QuitAfterSeconds = OptionValues.PositiveSeconds("quit-after", v) }),
        OptionRule.Value("screenshot", "PATH", "save the last drawn frame to PATH (a .png) on quitting", (o, v) => o with { ScreenshotPath = OptionValues.PngPath("screenshot", v) }),
        OptionRule.Value("autoplay", "N", "play N whole levels by itself, then quit (with --log its progress shows on standard error)", (o, v) => o with { AutoplayLevels = OptionValues.PositiveCount("autoplay", v) }),
        OptionRule.Value("autoplay-random", "N", "as --autoplay, but picking any ingredients and seasoning only now and then, so that stars are missed too", (o, v) => o with { AutoplayLevels = OptionValues.PositiveCount("autoplay-random", v), AutoplayAtRandom = true }),
        OptionRule.Value("scene", "NAME", "kitchen (the game, default) or placeholder (a small scene that proves the window on its own)", (o, v) => o with { Scene = OptionValues.OneOf("scene", v, SceneCatalogNames.Kitchen, SceneCatalogNames.Placeholder) }),
        OptionRule.Repeated("click-at", "X,Y@T", "testing aid: click at window pixel X,Y once T seconds of game time have run (may be repeated)", (o, v) => o with { Clicks = [.. o.Clicks, OptionValues.Click("click-at", v)] }),
        OptionRule.Value("links-to", "FILE", "testing aid: append each link to FILE instead of opening it", (o, v) => o with { LinksFile = OptionValues.NonBlank("links-to", v) }),
        OptionRule.Value("ads-fill", "RATE", "share of ad loads the house ads fill, 0 to 1 (default 1)", (o, v) => o with { AdsFillRate = OptionValues.Fraction("ads-fill", v) }),
        OptionRule.Value("ads-latency", "SECONDS", "typical time the house ads take to answer, 0 to 120 (default 0.4)", (o, v) => o with { AdsLatencySeconds = OptionValues.AdLatency("ads-latency", v) }),
        OptionRule.Value("ads-failure", "MODE", "none (default), offline (every ad load fails) or flaky (some loads and shows fail)", (o, v) => o with { AdsFailure = OptionValues.OneOf("ads-failure", v, "none", "offline", "flaky") }),
        OptionRule.Flag("ads-dev", "developer keys: F6 shows a rewarded video, F7 a rewarded interstitial (house ad units stand in for the empty ones)", o => o with { AdsDeveloperKeys = true }),
        OptionRule.Value("max-fps", "N", "cap the frame rate at N frames per second (default: the display's, 60)", (o, v) => o with { MaxFps = OptionValues.FrameRate("max-fps", v) }),
        OptionRule.Flag("trace-input", "testing aid: log every press, release and key handed to the game", o => o with { TraceInput = true }),
        OptionRule.Flag("guide", "testing aid: log what a player can do next and where", o => o with { Guide = true }),
        OptionRule.Value("time-scale", "X", "run game time X times as fast as the clock (0.1 to 64; default 1)", (o, v) => o with { TimeScale = OptionValues.TimeScale("time-scale", v) }),
        OptionRule.Value("fixed-step", "SECONDS", "testing aid: give every frame SECONDS of game time whatever the clock says", (o, v) => o with { FixedStep = OptionValues.PositiveSeconds("fixed-step", v) }),
        OptionRule.Value("msaa", "N", "anti-aliasing samples, 0 or 4 (default: 4, or 0 on a software GL renderer)", (o, v) => o with { Msaa = int.Parse(OptionValues.OneOf("msaa", v, "0", "4"), System.Globalization.CultureInfo.InvariantCulture) }),
        OptionRule.Value("render", "MODE", "merged (default: still geometry merged, view culling) or naive (one draw per mesh, for comparisons)", (o, v) => o with { Render = OptionValues.OneOf("render", v, "merged", "naive") }),
        OptionRule.Value("record", "FILE", "record the session into FILE (replay it with --replay FILE)", (o, v) => o with { RecordFile = OptionValues.NonBlank("record", v) }),
        OptionRule.Value("replay", "FILE", "replay a recorded session in the window (with --headless: without one, as fast as the machine goes)", (o, v) => o with { ReplayFile = OptionValues.NonBlank("replay", v) }),
        OptionRule.Flag("headless", "with --replay: replay without a window", o => o with { Headless = true }),
        OptionRule.Flag("replay-check", "with --replay: replay headless and exit 0 when every digest matches, 1 when not (2: the file cannot be replayed)", o => o with { ReplayCheck = true, Headless = true }),
        OptionRule.HelpFlag("help", "show this help and exit", o => o with { ShowHelp = true }, "-h"),
        OptionRule.Flag("version", "show the version and exit", o => o with { ShowVersion = true }),
    ];

    private static readonly ParserConfiguration Configuration = new()
    {
        // "@file" would read more arguments from a file, and bundling would split "-abc": neither is ours.
        ResponseFileTokenReplacer = null,
        EnablePosixBundling = false,
    };

    /// <summary>The --help text, written by System.CommandLine from the rules.</summary>
    public static string HelpText
    {
        get
        {
            // A fresh command is built on each read; the option array is dropped because only the
            // rendered text is wanted.
            var (root, _) = Build();
            using var text = new StringWriter();
            // Build removes the library's own help option, so "--help" here resolves to the one
            // made by the HelpFlag rule; without that row there would be no help to capture.
            // Output sends the text to the writer instead of the console.
            root.Parse(["--help"], Configuration).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString().TrimEnd();
        }
    }

    /// <summary>
    /// Bad input comes back as a failed result with one message, the first problem found, and no
    /// options. An empty list passes every check and gives the default options.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // The library takes leading "[name]" arguments as directives even when it has none; the game has none either.
        if (args.Count > 0 && args[0].StartsWith('[') && args[0].EndsWith(']'))
            return CommandLineResult.Fail($"Unrecognized command or argument '{args[0]}'");

        // Checked before parsing: the parser would otherwise read "--data-dir --bogus" as a folder named "--bogus",
        // and drop the empty value of "--seed=" to take the next argument in its place.
        for (int i = 0; i < args.Count; i++)
        {
            // "--seed=" loses its last character and matches the seed rule, so it fails here.
            // "--data-dir=a=" becomes "--data-dir=a", which matches no rule, and goes on to the
            // parser as a value ending in "=".
            if (args[i].EndsWith('=') && FindValueRule(args[i][..^1]) is { } empty)
                return CommandLineResult.Fail(OptionValues.EmptyValueMessage(empty.Name));
            // A value option in last place has no next argument to inspect; its missing value is
            // left for the parser to report.
            if (i + 1 < args.Count && FindValueRule(args[i]) is { } rule && OptionValues.LooksLikeOption(args[i + 1]))
                return CommandLineResult.Fail(OptionValues.NotAnOptionMessage(rule.Name, args[i + 1]));
        }

        var (root, options) = Build();
        var parsed = root.Parse(args, Configuration);
        // Only the first error is shown, without its full stop, in the same style as the messages
        // written here.
        if (parsed.Errors.Count > 0) return CommandLineResult.Fail(parsed.Errors[0].Message.TrimEnd('.'));

        var result = new HostOptions();
        try
        {
            for (int i = 0; i < Rules.Length; i++)
            {
                // Null means the option was not typed, and an implicit result is one the library
                // filled in itself. Both are skipped so that the HostOptions default stands.
                if (parsed.GetResult(options[i]) is not { Implicit: false } found) continue;
                // Tokens holds the values from all appearances of the option, which is how a
                // repeated "--click-at" can add several clicks. A value that cannot be converted
                // surfaces as a FormatException, whose message is shown to the user as it is.
                result = Rules[i].Read(result, found.Tokens);
            }
        }
        catch (FormatException e)
        {
            return CommandLineResult.Fail(e.Message);
        }
        // Checked after the loop, when all options are known, so "--headless" may come before or
        // after "--replay". The replay-check rule sets Headless as well, so ReplayCheck is tested
        // first to name the option the user typed.
        if (result.ReplayFile is null && (result.Headless || result.ReplayCheck))
            return CommandLineResult.Fail($"--{(result.ReplayCheck ? "replay-check" : "headless")} needs --replay FILE");
        if (result.ReplayFile is not null && result.RecordFile is not null)
            return CommandLineResult.Fail("--record and --replay cannot be used together");
        return CommandLineResult.Ok(result);
    }

    /// <summary>A root command with one option per rule, in rule order, and none of the library's own.</summary>
    private static (RootCommand Root, Option[] Options) Build()
    {
        var root = new RootCommand(Description);
        // A new RootCommand already carries help and version options, which would clash with the
        // table's own rows of those names.
        root.Options.Clear();
        root.Directives.Clear();
        var options = new Option[Rules.Length];
        for (int i = 0; i < Rules.Length; i++)
        {
            options[i] = Rules[i].ToOption();
            root.Options.Add(options[i]);
        }
        return (root, options);
    }

    /// <summary>
    /// Matches the whole argument, case included, so "--seed=5" finds nothing and its attached
    /// value is not examined. Flags give null, since what follows them is not their value.
    /// </summary>
    private static OptionRule? FindValueRule(string arg) =>
        Array.Find(Rules, r => r.TakesValue && (arg == "--" + r.Name || Array.IndexOf(r.Aliases, arg) >= 0));
}
