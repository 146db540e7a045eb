using BenchmarkDotNet.Running;

namespace Grillside.Bench.Headless;

/// <summary>
/// Headless benchmarks: "level [RUNS [WARMUP]]" plays whole levels and prints their speed ("level 1 0":
/// a fresh process's first level); anything else
/// goes to BenchmarkDotNet (for example "--filter *Motion*").
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "level")
        {
            LevelSpeed.Run(args.Length > 1 ? int.Parse(args[1]) : 5, args.Length > 2 ? int.Parse(args[2]) : LevelSpeed.WarmUpLevels);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
