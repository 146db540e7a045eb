using BenchmarkDotNet.Attributes;
using Grillside.Engine.Motion;

namespace Grillside.Bench.Headless;

/// <summary>N fresh motion requests on N objects, and the frame in which N motions end, each against its floor
/// (the ending from memory, its data and the floor's out of the caches).</summary>
[Config(typeof(SingleShotConfig))]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
public class MotionRequestBenchmarks
{
    private MotionWorld _world = null!;
    private FlatLerp _floor = null!;
    private readonly List<(System.Numerics.Vector3, System.Numerics.Vector3, float)> _fill = new();

    [ParamsSource(typeof(BenchSizes), nameof(BenchSizes.Motions))]
    public int N { get; set; }

    [IterationSetup(Targets = [nameof(Requests), nameof(FillFloor)])]
    public void FreshWorld() => _world = new MotionWorld(N);

    [IterationSetup(Targets = [nameof(EndingFrame), nameof(EndingFloor)])]
    public void EndingWorld()
    {
        _world = new MotionWorld(N);
        for (int i = 0; i < N; i++)
            _world.World.Motions.Request(MotionWorld.Move(_world.Objects[i], i, 1f, LoopMode.None));
        _world.Host.StepFrame();
        _floor = new FlatLerp(N);
        // The floor's pages are written once, as the requests and the first step wrote the world's,
        // and then neither side is left warmer in the caches than the other.
        _floor.Step(0f);
        CacheEviction.Run();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("requests")]
    public int FillFloor() => FlatLerp.Fill(_fill, N);

    [Benchmark, BenchmarkCategory("requests")]
    public int Requests()
    {
        var motions = _world.World.Motions;
        var objects = _world.Objects;
        for (int i = 0; i < objects.Length; i++) motions.Request(MotionWorld.Move(objects[i], i, 1f, LoopMode.None));
        return objects.Length;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("ending")]
    public System.Numerics.Vector3 EndingFloor() => _floor.Step(1f);

    [Benchmark, BenchmarkCategory("ending")]
    public void EndingFrame() => _world.Advance(1f);
}
