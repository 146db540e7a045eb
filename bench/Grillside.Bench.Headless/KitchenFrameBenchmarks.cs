using BenchmarkDotNet.Attributes;
using Grillside.Engine.Hosting;

namespace Grillside.Bench.Headless;

/// <summary>One steady headless frame of the kitchen's menu (time and managed allocation).</summary>
[MemoryDiagnoser]
public class KitchenFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessKitchen.Start(1);
        _host.Step(3);
    }

    [Benchmark]
    public void MenuFrame() => _host.StepFrame();
}
