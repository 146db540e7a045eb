using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Grillside.Bench.Headless;

/// <summary>One call per fresh setup, as a frame in which N motions end happens once per world. Such a
/// run calls its code too few times for the runtime to reach its optimised tier, so tiering is off:
/// every method, the floor's too, runs compiled once, fully optimised, as the game's do after its
/// first frames. The precompiled code of the game's assemblies is set aside as well: without tiering the
/// runtime would run it for good, where the game moves its hot methods on to their optimised tier.</summary>
public sealed class SingleShotConfig : ManualConfig
{
    public SingleShotConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithWarmupCount(1)
            .WithIterationCount(15)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithEnvironmentVariables(
                new EnvironmentVariable("DOTNET_TieredCompilation", "0"),
                new EnvironmentVariable("DOTNET_ReadyToRun", "0")));
    }
}
