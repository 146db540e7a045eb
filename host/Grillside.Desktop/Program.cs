/*
 * Turns the arguments into options, answers a usage error, help or version request at once, and
 * otherwise returns the exit code of the one runner it picks.
 */
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Replay;

namespace Grillside.Desktop;

/// <summary>The grillside executable: reads the command line, then runs the desktop host.</summary>
public static class Program
{
    /// <summary>Exit code for bad command-line arguments.</summary>
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"grillside: {parsed.Error}");
            Console.Error.WriteLine("Try 'grillside --help' for more information.");
            return UsageError;
        }
        // Help is tested before version, so when both are set only the usage text is printed.
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(UsageText.Text);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"Grillside {AppVersion.Text}");
            return 0;
        }
        // Headless counts here only alongside a replay file; without one, control falls through to
        // DesktopApp, whatever its value.
        if (options.ReplayFile is not null) return options.Headless ? HeadlessReplay.Run(options) : new WindowReplay(options).Run();
        return new DesktopApp(options).Run();
    }
}
