using BenchmarkDotNet.Running;

namespace Grillside.Bench.Headless;

/// <summary>
/// Headless benchmarks: "level [RUNS]" plays whole levels and prints their speed; anything else
/// goes to BenchmarkDotNet (for example "--filter *Motion*").
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "level")
        {
            LevelSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 5);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
