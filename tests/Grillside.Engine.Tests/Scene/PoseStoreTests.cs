using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scene;

/// <summary>Poses live in the world's store by index, and an index is handed on when its object is
/// destroyed: nothing that still refers to the old object may reach the new one's pose or slots.</summary>
public class PoseStoreTests
{
    [Fact]
    public void A_destroyed_objects_index_taken_by_a_new_object_never_carries_a_write_across()
    {
        var host = TestScene.Run(w =>
        {
            w.CreateObject("old");
            w.CreateObject("other");
        });
        var (old, other) = (host.Find("old"), host.Find("other"));
        var motions = host.World.Motions;
        var oldMove = motions.Request(MotionRequest.MoveTo(old, new Vector3(10, 0, 0), 1f));
        motions.Request(MotionRequest.ScaleTo(old, new Vector3(3, 3, 3), 1f));
        motions.Request(MotionRequest.MoveTo(other, new Vector3(0, 5, 0), 1f));
        host.Step(0.25);
        int index = old.PoseIndex;
        var oldPose = old.LocalPosition;

        old.Destroy();
        var fresh = host.World.CreateObject("fresh");
        Assert.Equal(index, fresh.PoseIndex);
        Assert.Equal(Vector3.Zero, fresh.LocalPosition);
        Assert.Equal(Vector3.One, fresh.LocalScale);
        Assert.Null(motions.Find(fresh, MotionKind.MoveTo));
        Assert.False(motions.AnyOf(fresh));

        // The old object's motions end without a step reaching the index again.
        host.Step(0.5);
        Assert.True(oldMove.Finished);
        Assert.Equal(Vector3.Zero, fresh.LocalPosition);
        Assert.Equal(Vector3.One, fresh.LocalScale);
        Assert.InRange(other.LocalPosition.Y, 3.5f, 4f);

        // A reference kept to the destroyed object reads its last pose and writes only its own.
        Assert.Equal(oldPose, old.LocalPosition);
        old.LocalPosition = new Vector3(-1, -1, -1);
        old.LocalScale = Vector3.Zero;
        Assert.Equal(Vector3.Zero, fresh.LocalPosition);
        Assert.Equal(Vector3.One, fresh.LocalScale);
        fresh.LocalPosition = new Vector3(7, 0, 0);
        Assert.Equal(new Vector3(-1, -1, -1), old.LocalPosition);

        // The new object moves as any other.
        motions.Request(MotionRequest.MoveTo(fresh, new Vector3(7, 2, 0), 0.5f));
        host.Step(0.6);
        Assert.Equal(new Vector3(7, 2, 0), fresh.Position);
        Assert.Equal(new Vector3(-1, -1, -1), old.LocalPosition);
    }

    [Fact]
    public void An_ended_motions_handle_keeps_its_progress_after_its_slot_or_its_object_goes_to_another()
    {
        var host = TestScene.Run(w => w.CreateObject("o"));
        var o = host.Find("o");
        var motions = host.World.Motions;
        var first = motions.Request(MotionRequest.MoveTo(o, new Vector3(1, 0, 0), 0.5f));
        host.Step(1);
        Assert.True(first.Finished);
        double firstElapsed = first.Elapsed;
        Assert.InRange(firstElapsed, 0.5 - 1e-6, 0.5 + 1 / 60.0);
        Assert.Null(motions.Find(o, MotionKind.MoveTo));

        // A new motion takes the slot; the first keeps what it had.
        var second = motions.Request(MotionRequest.MoveTo(o, new Vector3(2, 0, 0), 0.25f));
        Assert.False(second.Finished);
        Assert.True(first.Finished);
        Assert.Equal(firstElapsed, first.Elapsed);
        host.Step(0.5);
        Assert.True(second.Finished);
        double secondElapsed = second.Elapsed;

        // The object goes, a new one takes its index and ends a motion of the same kind there.
        o.Destroy();
        var next = host.World.CreateObject("next");
        var third = motions.Request(MotionRequest.MoveTo(next, new Vector3(3, 0, 0), 0.75f));
        host.Step(1);
        Assert.True(third.Finished);
        Assert.True(second.Finished);
        Assert.Equal(secondElapsed, second.Elapsed);
        Assert.Equal(firstElapsed, first.Elapsed);
        Assert.InRange(third.Elapsed, 0.75 - 1e-6, 0.75 + 1 / 60.0);
    }

    [Fact]
    public void World_values_read_every_frame_follow_a_moving_parent_down_to_its_child()
    {
        var host = TestScene.Run(w =>
        {
            var parent = w.CreateObject("parent");
            w.CreateObject("child", parent).LocalPosition = new Vector3(0, 1, 0);
        });
        var (parent, child) = (host.Find("parent"), host.Find("child"));
        host.World.Motions.Request(MotionRequest.MoveTo(parent, new Vector3(6, 0, 0), 1f) with { Loop = LoopMode.PingPong });
        host.StepFrame();
        for (int frame = 0; frame < 90; frame++)
        {
            // Read every frame, so each write finds clean world values and must mark them stale.
            var expected = parent.LocalPosition + new Vector3(0, 1, 0);
            Assert.Equal(expected, child.Position);
            Assert.Equal(expected, child.LocalToWorld.Translation);
            host.StepFrame();
        }
        Assert.InRange(parent.Position.X, 2.5f, 3.5f); // about 1.5 runs: half way back
    }

    [Fact]
    public void A_moving_object_that_gains_and_loses_a_child_carries_it_only_while_it_has_it()
    {
        var host = TestScene.Run(w =>
        {
            w.CreateObject("mover");
            w.CreateObject("rider").LocalPosition = new Vector3(0, 5, 0);
        });
        var (mover, rider) = (host.Find("mover"), host.Find("rider"));
        host.World.Motions.Request(MotionRequest.MoveTo(mover, new Vector3(6, 0, 0), 1f));
        for (int frame = 0; frame < 60; frame++)
        {
            // Both read every frame, so every write of the mover finds clean world values.
            var at = mover.Position;
            if (frame == 10) rider.SetParent(mover, keepWorldPose: false);
            if (frame == 40) rider.SetParent(null, keepWorldPose: true);
            if (frame is >= 10 and < 40) Assert.Equal(at + new Vector3(0, 5, 0), rider.Position);
            var left = rider.Position;
            host.StepFrame();
            if (frame is < 10 or >= 40) Assert.Equal(left, rider.Position);
        }
        Assert.Equal(new Vector3(6, 0, 0), mover.Position);
        Assert.InRange(rider.Position.X, 3.5f, 4.5f); // let go about two thirds of the way
    }
}
