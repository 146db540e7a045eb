namespace Grillside.Desktop.CommandLine;

/// <summary>
/// Reads GNU-style long options: "--name value" or "--name=value", flags without a value,
/// "-h" for help, and "--" to end the options. Positional arguments are not accepted.
/// </summary>
public static class CommandLineParser
{
    private delegate HostOptions Apply(HostOptions options, string value);

    private sealed record OptionRule(string Name, bool TakesValue, Apply Apply);

    private static readonly OptionRule[] Rules =
    [
        new("help", false, (o, _) => o with { ShowHelp = true }),
        new("version", false, (o, _) => o with { ShowVersion = true }),
        new("width", true, (o, v) => o with { Width = OptionValues.WindowSide("width", v) }),
        new("height", true, (o, v) => o with { Height = OptionValues.WindowSide("height", v) }),
        new("fullscreen", false, (o, _) => o with { Fullscreen = true }),
        new("data-dir", true, (o, v) => o with { DataDirectory = OptionValues.NonBlank("data-dir", v) }),
        new("seed", true, (o, v) => o with { Seed = OptionValues.Integer("seed", v) }),
        new("log", false, (o, _) => o with { LogToStderr = true }),
        new("quit-after", true, (o, v) => o with { QuitAfterSeconds = OptionValues.PositiveSeconds("quit-after", v) }),
        new("screenshot", true, (o, v) => o with { ScreenshotPath = OptionValues.PngPath("screenshot", v) }),
        new("fps", false, (o, _) => o with { ShowFrameTimes = true }),
        new("scene", true, (o, v) => o with { Scene = OptionValues.OneOf("scene", v, SceneCatalogNames.Kitchen, SceneCatalogNames.Placeholder) }),
        new("autoplay", true, (o, v) => o with { AutoplayLevels = OptionValues.PositiveCount("autoplay", v) }),
        new("time-scale", true, (o, v) => o with { TimeScale = OptionValues.TimeScale("time-scale", v) }),
        new("msaa", true, (o, v) => o with { Msaa = int.Parse(OptionValues.OneOf("msaa", v, "0", "4")) }),
        new("fixed-step", true, (o, v) => o with { FixedStep = OptionValues.PositiveSeconds("fixed-step", v) }),
        new("render", true, (o, v) => o with { Render = OptionValues.OneOf("render", v, "merged", "naive") }),
        new("click-at", true, (o, v) => o with { Clicks = [.. o.Clicks, OptionValues.Click("click-at", v)] }),
    ];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                var arg = args[i];
                if (arg == "--")
                {
                    if (i + 1 < args.Count) return CommandLineResult.Fail($"unexpected argument '{args[i + 1]}'");
                    break;
                }
                if (arg == "-h")
                {
                    options = options with { ShowHelp = true };
                    continue;
                }
                if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                    return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");

                var body = arg[2..];
                int eq = body.IndexOf('=');
                var name = eq < 0 ? body : body[..eq];
                var rule = Array.Find(Rules, s => s.Name == name);
                if (rule is null) return CommandLineResult.Fail($"unknown option '--{name}'");

                string value = "";
                if (rule.TakesValue)
                {
                    if (eq >= 0) value = body[(eq + 1)..];
                    else if (i + 1 < args.Count) value = args[++i];
                    else return CommandLineResult.Fail($"option '--{name}' needs a value");
                }
                else if (eq >= 0)
                {
                    return CommandLineResult.Fail($"option '--{name}' takes no value");
                }
                options = rule.Apply(options, value);
            }
        }
        catch (FormatException e)
        {
            return CommandLineResult.Fail(e.Message);
        }
        return CommandLineResult.Ok(options);
    }
}
