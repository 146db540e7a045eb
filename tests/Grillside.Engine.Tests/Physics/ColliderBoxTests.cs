/*
 * Builds a chain of root, holder and box, with a separate object that later becomes the box's
 * parent, and runs a list of changes over that one collider. After each change, WorldBox is
 * compared with FromScratch, which derives the same box from the object's present pose and the
 * collider's local shape. Moved makes a change through the motion system instead of a property,
 * and Same does the comparison within a tolerance.
 */
using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Physics;

/// <summary>A collider keeps its world box between changes: every read after any change must match
/// the box worked out from scratch.</summary>
public class ColliderBoxTests
{
    [Fact]
    public void The_world_box_follows_every_change_of_pose_shape_and_parent()
    {
        var host = TestScene.Run(w =>
        {
            var root = w.CreateObject("root");
            var holder = w.CreateObject("holder", root);
            w.CreateObject("other");
            var box = w.CreateObject("box", holder).AddComponent<BoxCollider>();
            box.Center = new Vector3(0, 1, 0);
        });
        var (root, holder, other) = (host.Find("root"), host.Find("holder"), host.Find("other"));
        var box = host.Find("box").GetRequiredComponent<BoxCollider>();
        other.Position = new Vector3(4, 0, 0);

        // The changes build on one another, so their order matters: "new parent moves" and
        // "parent's motion step" reach the box only because "reparented" has already hung it under
        // other.
        var changes = new (string What, Action Change)[]
        {
            ("root moves", () => root.LocalPosition = new Vector3(3, 0, 0)),
            ("parent turns", () => holder.LocalEulerAngles = new Vector3(0, 45, 0)),
            ("root scales", () => root.LocalScale = new Vector3(2, 1, 1)),
            ("own position", () => box.GameObject.LocalPosition = new Vector3(0, 0, 1)),
            ("size", () => box.Size = new Vector3(1, 3, 1)),
            ("centre", () => box.Center = Vector3.Zero),
            ("reparented", () => box.GameObject.SetParent(other, keepWorldPose: false)),
            ("new parent moves", () => other.LocalPosition = new Vector3(-2, 1, 0)),
            // The motion step writes poses by index, a leaf's without visiting the object.
            ("own motion step", () => Moved(host, box.GameObject, new Vector3(0, 2, 5))),
            ("parent's motion step", () => Moved(host, other, new Vector3(1, -3, 0))),
        };
        foreach (var (what, change) in changes)
        {
            // Reading the box before the change gives the collider a box to keep; without this,
            // the first change would meet a collider never yet asked for one.
            _ = box.WorldBox();
            change();
            Assert.True(Same(FromScratch(box), box.WorldBox()), what);
        }

        // A clone stands where its template stood, and its box is its own.
        var copy = host.World.Clone(box.GameObject).GetRequiredComponent<BoxCollider>();
        copy.GameObject.Position = new Vector3(10, 0, 0);
        Assert.True(Same(FromScratch(copy), copy.WorldBox()), "clone");
        Assert.True(Same(FromScratch(box), box.WorldBox()), "template after the clone moved");
    }

    private static void Moved(Grillside.Engine.Hosting.HeadlessHost host, GameObject o, Vector3 to)
    {
        // Half of a one-second motion is stepped, so the box is compared while its object is still
        // under way.
        host.World.Motions.Request(Grillside.Engine.Motion.MotionRequest.MoveTo(o, to, 1f));
        host.Step(0.5);
    }

    private static OrientedBox FromScratch(Collider c)
    {
        var o = c.GameObject;
        var s = o.LossyScale;
        // Scale enters by its absolute value, so a mirrored object still gets positive half
        // extents: size 3 at scale -1 gives 1.5.
        var half = c.LocalSize * 0.5f * new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        var r = o.Rotation;
        return new OrientedBox(o.TransformPoint(c.LocalCenter), Rotations.Right(r), Rotations.Up(r), Vector3.Transform(Vector3.UnitZ, r), half);
    }

    /// <summary>
    /// Axes are compared with their direction, so a flipped axis fails (distance 2) even though it
    /// would span the same box.
    /// </summary>
    private static bool Same(OrientedBox a, OrientedBox b) =>
        Vector3.Distance(a.Center, b.Center) < 1e-4f && Vector3.Distance(a.HalfExtents, b.HalfExtents) < 1e-4f
        && Vector3.Distance(a.AxisX, b.AxisX) < 1e-4f && Vector3.Distance(a.AxisY, b.AxisY) < 1e-4f && Vector3.Distance(a.AxisZ, b.AxisZ) < 1e-4f;
}
