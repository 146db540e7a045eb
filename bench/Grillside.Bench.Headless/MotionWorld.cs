using System.Numerics;
using System.Reflection;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;

namespace Grillside.Bench.Headless;

/// <summary>A headless world holding N plain objects, and the motion service's own per-frame step
/// (reached by reflection, so the same bench runs against older builds of the engine).</summary>
public sealed class MotionWorld
{
    public MotionWorld(int count)
    {
        Host = new HeadlessHost(s => s.Register(0, w =>
        {
            for (int i = 0; i < count; i++) w.CreateObject("o");
        }));
        Host.Load(0);
        Objects = [.. Host.World.Objects.Roots];
        var method = typeof(MotionService).GetMethod("Advance", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingMethodException("MotionService.Advance");
        Advance = method.CreateDelegate<Action<float>>(Host.World.Motions);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameObject[] Objects { get; }

    public Action<float> Advance { get; }

    public static MotionRequest Move(GameObject o, int i, float seconds, LoopMode loop) =>
        MotionRequest.MoveTo(o, new Vector3(i % 100, 1, i / 100), seconds) with { Loop = loop };
}
