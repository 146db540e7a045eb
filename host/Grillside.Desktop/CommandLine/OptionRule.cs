using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Grillside.Desktop.CommandLine;

/// <summary>
/// One command-line option: its name (without "--"), the name of its value in the help text (null
/// for a flag), its help line, and how it changes <see cref="HostOptions"/> (throwing
/// <see cref="FormatException"/> with a message for the user when its value is wrong).
/// </summary>
internal sealed record OptionRule(string Name, string? ValueName, string Help, bool Repeatable, Func<HostOptions, string, HostOptions> Apply, string[] Aliases)
{
    /// <summary>Width the help text is wrapped to, in characters.</summary>
    public const int HelpWidth = 100;

    private bool ShowsHelp { get; init; }

    public bool TakesValue => ValueName is not null;

    public static OptionRule Flag(string name, string help, Func<HostOptions, HostOptions> apply, params string[] aliases) =>
        new(name, null, help, false, (o, _) => apply(o), aliases);

    /// <summary>The flag that asks for the help text, which the library writes from every rule.</summary>
    public static OptionRule HelpFlag(string name, string help, Func<HostOptions, HostOptions> apply, params string[] aliases) =>
        Flag(name, help, apply, aliases) with { ShowsHelp = true };

    public static OptionRule Value(string name, string valueName, string help, Func<HostOptions, string, HostOptions> apply) =>
        new(name, valueName, help, false, apply, []);

    /// <summary>An option that may be given several times; each value is applied in order.</summary>
    public static OptionRule Repeated(string name, string valueName, string help, Func<HostOptions, string, HostOptions> apply) =>
        new(name, valueName, help, true, apply, []);

    /// <summary>The option as System.CommandLine reads it. A single-value option may still be repeated
    /// (the last one wins), but each occurrence takes exactly one value.</summary>
    public Option ToOption()
    {
        if (ShowsHelp)
        {
            var help = new HelpOption("--" + Name, Aliases) { Description = Help };
            if (help.Action is HelpAction action) action.MaxWidth = HelpWidth;
            return help;
        }
        if (!TakesValue)
            return new Option<bool>("--" + Name, Aliases) { Description = Help, Arity = ArgumentArity.Zero };
        return new Option<string[]>("--" + Name, Aliases)
        {
            Description = Help,
            HelpName = ValueName,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
    }

    /// <summary>Applies what the command line gave for this option.</summary>
    public HostOptions Read(HostOptions options, IReadOnlyList<Token> tokens)
    {
        if (!TakesValue) return Apply(options, "");
        if (!Repeatable && tokens.Count > 0) return Apply(options, Checked(tokens[^1].Value));
        foreach (var token in tokens) options = Apply(options, Checked(token.Value));
        return options;
    }

    private string Checked(string value) =>
        OptionValues.LooksLikeOption(value) ? throw new FormatException(OptionValues.NotAnOptionMessage(Name, value)) : value;
}
