using BenchmarkDotNet.Attributes;
using Grillside.Engine.Motion;

namespace Grillside.Bench.Headless;

/// <summary>One frame's step of N running motions against a flat struct-array lerp of N items.</summary>
[MemoryDiagnoser]
public class MotionAdvanceBenchmarks
{
    private MotionWorld _world = null!;
    private FlatLerp _floor = null!;

    [ParamsSource(typeof(BenchSizes), nameof(BenchSizes.Motions))]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new MotionWorld(N);
        for (int i = 0; i < N; i++)
            _world.World.Motions.Request(MotionWorld.Move(_world.Objects[i], i, 1f, LoopMode.PingPong));
        _world.Host.StepFrame(); // motions advance from the frame after their request
        _floor = new FlatLerp(N);
    }

    [Benchmark(Baseline = true)]
    public System.Numerics.Vector3 Floor() => _floor.Step(1 / 60f);

    [Benchmark]
    public void Advance() => _world.Advance(1 / 60f);
}
