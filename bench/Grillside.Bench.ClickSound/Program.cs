using System.Globalization;

namespace Grillside.Bench.ClickSound;

/// <summary>
/// The press-to-sound bench (see docs/performance.md): <c>[--rounds N] [--presses N]</c> measures the game
/// against the floor on a private sound server; <c>floor CLICK.wav</c> is the floor's own window. Needs a
/// display, PulseAudio (pulseaudio, parec, pactl) and xdotool.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "floor")
        {
            FloorWindow.Run(args[1], ClickBench.Width, ClickBench.Height, seconds: 120);
            return 0;
        }
        int rounds = 3, presses = 6;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--presses") presses = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine($"Grillside.Bench.ClickSound: unknown option {args[i]}");
                return 2;
            }
        }
        var repo = Environment.GetEnvironmentVariable("GRILLSIDE_REPO") ?? Directory.GetCurrentDirectory();
        var host = Path.Combine(repo, "host", "Grillside.Desktop", "bin", "Release", "net10.0");
        ClickBench.Run(typeof(Program).Assembly.Location, Path.Combine(host, "grillside.dll"),
            Path.Combine(host, "assets", "sounds", "click.wav"), rounds, presses);
        return 0;
    }
}
