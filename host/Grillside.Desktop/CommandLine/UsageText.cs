namespace Grillside.Desktop.CommandLine;

/// <summary>The text printed for --help (made from the options' own definitions).</summary>
public static class UsageText
{
    public static string Text => CommandLineParser.HelpText;
}
