using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Physics;

public class SleepTests
{
    /// <summary>Keeps its object's body awake: sets the velocity it has before every step, which wakes it.</summary>
    private sealed class KeepAwake : Component
    {
        protected internal override void FixedUpdate()
        {
            var body = GameObject.GetRequiredComponent<Rigidbody>();
            body.Velocity = body.Velocity;
        }
    }

    private static HeadlessHost Scene(bool keepAwake) => TestScene.Run(w =>
    {
        w.CreateObject("board").AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10); // top at y = 0.5
        var holder = w.CreateObject("holder");
        var slice = w.CreateObject("slice", holder);
        slice.LocalPosition = new Vector3(0, 3, 0);
        slice.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 2f);
        var body = slice.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.ToppleDegrees = 75;
        if (keepAwake) slice.AddComponent<KeepAwake>();
    });

    // Each change to what a resting body's step depends on, made to a world whose body sleeps and to
    // one whose body is kept awake: with the change made at the same step in both, the body must stand
    // in both bit for bit at every step, and rest again where it can.
    private static readonly (string Name, Action<HeadlessHost> Change)[] Changes =
    [
        ("velocity set", h => h.Find("slice").GetRequiredComponent<Rigidbody>().Velocity = new Vector3(3, 0, 0)),
        ("board lowered", h => h.Find("board").Position = new Vector3(0, -2, 0)),
        ("board switched off", h => h.Find("board").GetRequiredComponent<BoxCollider>().Enabled = false),
        ("a second board under it", h => h.World.CreateObject("riser").AddComponent<BoxCollider>().Size = new Vector3(4, 2.5f, 4)),
        ("parent moved", h => h.Find("holder").Position = new Vector3(4, 0, 0)),
        ("moved itself", h => h.Find("slice").Position += new Vector3(-2, 1, 0)),
        ("gravity turned", h => h.World.Physics.Gravity = new Vector3(-3, -9.81f, 0)),
        ("collider grown", h => h.Find("slice").GetRequiredComponent<BoxCollider>().Size = new Vector3(0.6f, 2f, 2f)),
        ("made a trigger", h => h.Find("slice").GetRequiredComponent<BoxCollider>().IsTrigger = true),
        ("gravity off and pushed", h =>
        {
            var body = h.Find("slice").GetRequiredComponent<Rigidbody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0, 1, 0);
        }),
    ];

    [Fact]
    public void A_sleeping_body_stands_and_wakes_exactly_as_a_body_kept_awake()
    {
        foreach (var (name, change) in Changes)
        {
            var asleep = Scene(keepAwake: false);
            var awake = Scene(keepAwake: true);
            var sleeper = asleep.Find("slice");
            Assert.True(Same(asleep, awake, 3.0, $"{name}: before the change") > 0, $"{name}: the body lay still and never slept");
            Assert.True(sleeper.GetRequiredComponent<Rigidbody>().IsResting, name);
            var rested = sleeper.Position;

            change(asleep);
            change(awake);
            Same(asleep, awake, 3.0, $"{name}: after the change");
            Assert.True(rested != sleeper.Position, $"{name}: the body still stands at {rested}");
        }
    }

    /// <summary>Steps both worlds frame by frame for <paramref name="seconds"/>, checking the slice's pose is the same bits in both;
    /// returns the frames after which the first world's body slept.</summary>
    private static int Same(HeadlessHost a, HeadlessHost b, double seconds, string what)
    {
        var sa = a.Find("slice");
        var sb = b.Find("slice");
        int slept = 0;
        for (double t = 0; t < seconds; t += a.FrameDelta)
        {
            a.StepFrame();
            b.StepFrame();
            Assert.True(Bits(sa.LocalPosition) == Bits(sb.LocalPosition) && Bits(sa.LocalRotation) == Bits(sb.LocalRotation),
                $"{what}: at {a.World.Time.Now:0.000} s the sleeping body stands at {sa.LocalPosition} {sa.LocalRotation}, the awake one at {sb.LocalPosition} {sb.LocalRotation}");
            if (sa.GetRequiredComponent<Rigidbody>().IsSleeping) slept++;
        }
        return slept;
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
