/*
 * Runs motions in a headless world: a test requests a motion, steps simulated time, then reads the
 * object's pose, the run list or the operations that Probe recorded. Together the tests fix the
 * rules of the service: at most one motion of a kind per object, equal requests dropped, differing
 * ones replacing the old, and completions run only at a natural end. Because time advances only
 * through Step and StepFrame, poses at a given moment can be compared with numbers worked out by
 * hand.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Motion;

public class MotionServiceTests
{
    /// <summary>
    /// Gives each test its own world with a single object, "mover", whose Probe records the
    /// operations called on it.
    /// </summary>
    private static (Grillside.Engine.Hosting.HeadlessHost Host, GameObject Obj, Probe Probe) Setup()
    {
        var host = TestScene.Run(w =>
        {
            var o = w.CreateObject("mover");
            o.AddComponent<Probe>();
        });
        var obj = host.Find("mover");
        return (host, obj, obj.GetRequiredComponent<Probe>());
    }

    [Fact]
    public void Move_reaches_target_after_its_duration_and_runs_completion_with_argument()
    {
        var (host, o, probe) = Setup();
        host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f,
            completion: new MotionCompletion(nameof(Probe.WithArgument), o, "panel")));
        // The motion first advances in the frame after its request: after 0.5 s it is half way.
        host.Step(0.5);
        // Half way is 5; the range leaves a margin around it.
        Assert.InRange(o.Position.X, 4.9f, 5.3f);
        Assert.DoesNotContain(nameof(Probe.WithArgument), probe.Calls);
        host.Step(0.5);
        Assert.Equal(new Vector3(10, 0, 0), o.Position);
        Assert.Equal("panel", probe.LastArgument);
    }

    [Fact]
    public void A_parameterless_completion_ignores_the_argument_and_private_operations_are_reached()
    {
        var (host, o, probe) = Setup();
        // The operation is named by a string because nameof cannot reach a private member from
        // here. The 42 is passed although the operation takes no argument.
        host.World.Motions.Request(MotionRequest.ScaleTo(o, Vector3.Zero, 0.1f, new MotionCompletion("Hidden", o, 42)));
        host.Step(0.3);
        Assert.Contains("Hidden", probe.Calls);
    }

    [Fact]
    public void Rotate_to_turns_each_axis_the_shorter_way()
    {
        var (host, o, _) = Setup();
        o.EulerAngles = new Vector3(0, 350, 0);
        var m = host.World.Motions.Request(MotionRequest.RotateTo(o, new Vector3(0, 10, 0), 1f));
        // From 350 to 10 the short way is 20 degrees forward, so the end value is 350 + 20 = 370.
        // End values may therefore lie outside 0 to 360.
        Assert.Equal(370f, m.EndValue.Y, 3);
        host.Step(0.5);
        // Half way it stands at 0 (= 360), not at 180 as a sweep back the long way would.
        Assert.True(o.EulerAngles.Y is > 359f or < 1f, $"yaw {o.EulerAngles.Y}");

        // X from 10 to -180 would be a turn of -190, so 360 is added and it ends at 180, a turn of
        // 170. Y turns by 160 and Z not at all, so both keep their targets.
        Assert.Equal(new Vector3(180, 170, 90), ActiveMotion.ShorterWay(new Vector3(10, 10, 90), new Vector3(-180, 170, 90)));
        // X and Y would turn back by more than 180 degrees, so they gain 360: -34.879 becomes
        // 325.121 and -2.139 becomes 357.861. Z turns by only 9.185 and stays.
        Assert.Equal(new Vector3(325.121f, 357.861f, 9.185f), ActiveMotion.ShorterWay(new Vector3(300, 300, 0), new Vector3(-34.879f, -2.139f, 9.185f)));
    }

    [Fact]
    public void Ping_pong_swings_between_first_start_and_target_and_restart_jumps_back()
    {
        var (host, o, _) = Setup();
        var other = host.World.CreateObject("car");
        host.World.Motions.Request(new MotionRequest(o, MotionKind.MoveTo, new Vector3(1, 0, 0), 1f, Loop: LoopMode.PingPong));
        host.World.Motions.Request(new MotionRequest(other, MotionKind.MoveTo, new Vector3(8, 0, 0), 1f, Loop: LoopMode.Restart));
        host.Step(1.0);
        Assert.Equal(1f, o.Position.X, 2);
        // At the moment of the jump the object may stand at 8 or already at 0; the remainder
        // accepts both.
        Assert.Equal(0f, other.Position.X % 8f, 1);
        host.Step(0.5);
        // After 1.5 seconds the swing is half way back from 1, while the restarting motion is half
        // way through its second run, at 4 of 8.
        Assert.Equal(0.5f, o.Position.X, 2);
        Assert.Equal(4f, other.Position.X, 1);
        host.Step(0.5);
        Assert.Equal(0f, o.Position.X, 2);
        host.Step(0.25);
        // At 2.25 seconds the swing is on its way out again, a quarter of the way from its first
        // start.
        Assert.Equal(0.25f, o.Position.X, 2);
        Assert.NotNull(host.World.Motions.Find(o, MotionKind.MoveTo));
    }

    [Fact]
    public void Rotate_by_adds_degrees_about_own_axes_and_loops()
    {
        var (host, o, _) = Setup();
        o.EulerAngles = new Vector3(0, 90, 0);
        host.World.Motions.Request(new MotionRequest(o, MotionKind.RotateBy, new Vector3(0, 0, 360), 3f, Loop: LoopMode.Restart));
        host.Step(0.75);
        // 0.75 of 3 seconds is a quarter of the 360 degrees, so Z stands at 90 while the yaw set
        // before the motion remains.
        var euler = o.EulerAngles;
        Assert.Equal(90f, euler.Y, 1);
        Assert.Equal(90f, euler.Z, 1);
    }

    [Fact]
    public void Pause_keeps_progress_and_affects_only_that_object()
    {
        var (host, o, _) = Setup();
        // The second object is a child of the paused one, which shows that a pause does not spread
        // down the hierarchy.
        var child = host.World.CreateObject("child", o);
        host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f));
        host.World.Motions.Request(MotionRequest.ScaleTo(child, new Vector3(2, 2, 2), 1f));
        host.StepFrame();
        host.Step(0.5);
        host.World.Motions.Pause(o);
        float x = o.Position.X;
        // Two seconds would be enough to finish both motions: the child's does, the paused one
        // must not move at all.
        host.Step(2);
        Assert.Equal(x, o.Position.X);
        Assert.Equal(new Vector3(2, 2, 2), child.LocalScale);
        host.World.Motions.Resume(o);
        // About half of the duration was left at the pause, so another half second brings the
        // object to its target.
        host.Step(0.5);
        Assert.Equal(10f, o.Position.X, 3);
    }

    [Fact]
    public void Stop_leaves_the_object_where_it_stands_without_completion()
    {
        var (host, o, probe) = Setup();
        host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f, completion: new MotionCompletion(nameof(Probe.Ping), o)));
        host.StepFrame();
        host.Step(0.3);
        host.World.Motions.Stop(o);
        float x = o.Position.X;
        // Runs well past the original one second duration, when the completion would have been
        // due.
        host.Step(2);
        Assert.Equal(x, o.Position.X);
        Assert.DoesNotContain(nameof(Probe.Ping), probe.Calls);
    }

    [Fact]
    public void Equal_request_is_dropped_while_the_first_runs_or_is_paused()
    {
        var (host, o, probe) = Setup();
        var completion = new MotionCompletion(nameof(Probe.Ping), o);
        // A new request is built on each call, so the service has to recognise duplicates by their
        // values rather than by reference.
        MotionRequest Req() => MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f, MotionSpace.Local, completion);
        var first = host.World.Motions.Request(Req());
        host.StepFrame();
        host.Step(0.5);
        Assert.Same(first, host.World.Motions.Request(Req()));
        host.World.Motions.Pause(o);
        host.Step(1);
        Assert.Same(first, host.World.Motions.Request(Req()));
        host.World.Motions.Resume(o);
        host.Step(0.5);
        Assert.Equal(10f, o.LocalPosition.X, 3);
        // Three requests were made, but a single Ping shows that they led to one run and one
        // completion.
        Assert.Single(probe.Calls, nameof(Probe.Ping));
    }

    [Fact]
    public void Differing_request_replaces_the_running_motion_of_the_same_kind_only()
    {
        var (host, o, _) = Setup();
        var move = host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f));
        var turn = host.World.Motions.Request(MotionRequest.RotateTo(o, new Vector3(0, 90, 0), 1f));
        host.StepFrame();
        host.Step(0.5);
        // Only the duration differs from the running move, and that is enough to replace it. The
        // turn is of another kind and goes on.
        var replacement = host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 2f));
        Assert.NotSame(move, replacement);
        Assert.True(move.Finished);
        Assert.False(turn.Finished);
        Assert.InRange(replacement.StartValue.X, 4.9f, 5.3f); // starts from where the old one left off
    }

    [Fact]
    public void A_request_after_the_first_finished_starts_anew_from_the_current_pose()
    {
        var (host, o, _) = Setup();
        host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f));
        host.Step(1.2);
        // Moved by hand after the motion ended, so the start value of 3 shows that the new run
        // reads the current pose instead of reusing the old one.
        o.Position = new Vector3(3, 0, 0);
        var again = host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f));
        Assert.Equal(3f, again.StartValue.X);
        Assert.Equal(0, again.Elapsed);
    }

    [Fact]
    public void A_motion_whose_completion_is_running_counts_as_finished()
    {
        var host = TestScene.Run(w => w.CreateObject("m").AddComponent<Rerequester>());
        var o = host.Find("m");
        var r = o.GetRequiredComponent<Rerequester>();
        host.World.Motions.Request(r.Request());
        // The first run ends after about 1 second and its completion starts the second, which is
        // still under way at 1.2 seconds.
        host.Step(1.2);
        // The completion asked for the identical motion: it must have started a fresh run, not been dropped.
        Assert.Equal(1, r.Completions);
        Assert.NotNull(host.World.Motions.Find(o, MotionKind.MoveTo));
        // At 2.3 seconds in total the second run has ended and the third has not, so the count is
        // 2.
        host.Step(1.1);
        Assert.Equal(2, r.Completions);
    }

    [Fact]
    public void World_and_local_targets_differ_under_a_moved_parent()
    {
        var host = TestScene.Run(w =>
        {
            var parent = w.CreateObject("parent");
            // The parent is both shifted and turned, so a target taken in the wrong space would
            // end at a visibly different point.
            parent.Position = new Vector3(100, 0, 0);
            parent.EulerAngles = new Vector3(0, 90, 0);
            w.CreateObject("a", parent);
            w.CreateObject("b", parent);
        });
        var a = host.Find("a");
        var b = host.Find("b");
        host.World.Motions.Request(MotionRequest.MoveTo(a, new Vector3(1, 2, 3), 0.5f, MotionSpace.World));
        host.World.Motions.Request(MotionRequest.MoveTo(b, new Vector3(1, 2, 3), 0.5f, MotionSpace.Local));
        host.Step(1);
        AssertClose(new Vector3(1, 2, 3), a.Position);
        AssertClose(new Vector3(1, 2, 3), b.LocalPosition);
        // A yaw of 90 degrees turns the local (1, 2, 3) into (3, 2, -1); the parent's 100 on X
        // then gives (103, 2, -1).
        AssertClose(new Vector3(103, 2, -1), b.Position);
    }

    [Fact]
    public void Motions_end_with_their_object()
    {
        var (host, o, _) = Setup();
        host.World.Motions.Request(MotionRequest.MoveTo(o, new Vector3(10, 0, 0), 1f));
        o.Destroy();
        // The step is far shorter than the motion, so an empty run list is due to the destroyed
        // object, not to the motion's end.
        host.Step(0.1);
        Assert.Empty(host.World.Motions.Running);
    }

    [Fact]
    public void Many_motions_keep_their_order_and_index_through_stops_replacements_and_ends()
    {
        var host = TestScene.Run(w =>
        {
            for (int i = 0; i < 40; i++) w.CreateObject($"o{i}");
        });
        var motions = host.World.Motions;
        var objects = Enumerable.Range(0, 40).Select(i => host.Find($"o{i}")).ToArray();
        // Even objects end after 0.5 s, odd ones run for 2 s; every fifth also turns.
        for (int i = 0; i < objects.Length; i++)
        {
            motions.Request(MotionRequest.MoveTo(objects[i], new Vector3(i, 0, 0), i % 2 == 0 ? 0.5f : 2f));
            if (i % 5 == 0) motions.Request(MotionRequest.RotateBy(objects[i], new Vector3(0, 90, 0), 1f) with { Loop = LoopMode.Restart });
        }
        // Stopped before any time has passed, so object 3 stays at 0 and drops out of the run
        // list.
        motions.Stop(objects[3]);
        // Replaces the move of object 7 requested in the loop, which takes it from its old place
        // in the list to the end.
        motions.Request(MotionRequest.MoveTo(objects[7], new Vector3(-7, 0, 0), 2f));
        host.Step(1);

        var expected = new List<GameObject>();
        for (int i = 0; i < objects.Length; i++)
        {
            // Within an object the move was requested before the turn. Object 5 therefore appears
            // twice in a row, while object 10, whose move has ended, appears once for its looping
            // turn.
            if (i % 2 == 1 && i != 3 && i != 7) expected.Add(objects[i]);
            if (i % 5 == 0) expected.Add(objects[i]);
        }
        expected.Add(objects[7]);
        // The run list keeps the order of the requests, the replaced motion at the end.
        Assert.Equal(expected, motions.Running.Select(m => m.Target));
        for (int i = 0; i < objects.Length; i++)
        {
            // Object 7 counts as moving here, since its replacement motion is still running; only
            // its place in the list changed.
            bool moving = i % 2 == 1 && i != 3;
            Assert.Equal(moving, motions.Find(objects[i], MotionKind.MoveTo) is not null);
            Assert.Equal(moving || i % 5 == 0, motions.AnyOf(objects[i]));
            if (i % 2 == 0) Assert.Equal(i, objects[i].Position.X, 3);
        }
        // One second of two has passed, so object 7 is about half way to -7.
        Assert.Equal(-7f * 0.5f, objects[7].Position.X, 1);
        Assert.Equal(0f, objects[3].Position.X);
    }

    /// <summary>
    /// Compares by distance, so the small rounding errors that rotations bring do not fail a test.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private sealed class Rerequester : Component
    {
        public int Completions;

        /// <summary>
        /// Builds an equal request on each call, which the service would drop as a duplicate if the
        /// earlier motion still counted as running.
        /// </summary>
        public MotionRequest Request() =>
            MotionRequest.MoveTo(GameObject, new Vector3(5, 0, 0), 1f, MotionSpace.Local, new MotionCompletion(nameof(Done), GameObject));

        private void Done()
        {
            Completions++;
            // Put back at the start so that the next run has the full way to travel again.
            GameObject.LocalPosition = Vector3.Zero;
            World.Motions.Request(Request());
        }
    }
}
