/*
 * Applies a list of changes to the chain a, b, c and a separate root, and after each one compares
 * the world position, rotation, scale and matrix that the objects report with values FromScratch
 * works out from local values alone. The changes add up, each starting from the state the previous
 * one left, so their order is part of the test.
 */
using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Motion;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Scene;

/// <summary>World values are cached: every read after any change above must still match the pose recomputed from scratch.</summary>
public class WorldPoseCacheTests
{
    [Fact]
    public void Cached_world_values_follow_every_change_above_them()
    {
        var host = TestScene.Run(w =>
        {
            var a = w.CreateObject("a");
            var b = w.CreateObject("b", a);
            w.CreateObject("c", b);
            w.CreateObject("other");
        });
        var (a0, b0, c0, other) = (host.Find("a"), host.Find("b"), host.Find("c"), host.Find("other"));
        b0.LocalPosition = new Vector3(1, 2, 3);
        c0.LocalPosition = new Vector3(0, 0, -2);
        other.Position = new Vector3(5, 0, 0);

        // Order matters: c has to sit under other before the old parent moves and the new parent
        // turns, and has to be back under b before the root moves again.
        var changes = new (string What, Action Change)[]
        {
            ("grandparent moves", () => a0.LocalPosition = new Vector3(10, 0, 0)),
            ("grandparent turns", () => a0.LocalEulerAngles = new Vector3(0, 90, 0)),
            ("grandparent scales", () => a0.LocalScale = new Vector3(2, 1, 0.5f)),
            ("parent set in world space", () => b0.Position = new Vector3(-3, 4, 1)),
            ("parent rotated in world space", () => b0.Rotation = Rotations.FromEuler(new Vector3(30, 0, 10))),
            ("child reparented keeping its pose", () => c0.SetParent(other)),
            ("old parent moves after", () => b0.LocalPosition = Vector3.Zero),
            ("new parent turns", () => other.LocalEulerAngles = new Vector3(0, 0, 45)),
            ("child back under the chain without keeping its pose", () => c0.SetParent(b0, keepWorldPose: false)),
            ("root moves again", () => a0.LocalPosition = new Vector3(0, -1, 0)),
        };
        foreach (var (what, change) in changes)
        {
            // Read first so every cache is warm, then change, then compare.
            foreach (var o in new[] { a0, b0, c0, other }) _ = (o.Position, o.LocalToWorld);
            change();
            // The deepest object is read first, so its value must be right without an earlier read
            // having refreshed its ancestors.
            foreach (var o in new[] { c0, b0, a0, other })
            {
                var (pos, rot, scale, matrix) = FromScratch(o);
                MotionServiceTests.AssertClose(pos, o.Position, 1e-4f);
                // No absolute value is taken, so the sign of the quaternion has to match as well
                // as the orientation.
                Assert.True(Quaternion.Dot(rot, o.Rotation) > 0.99999f, $"{what}: rotation of {o.Name}");
                MotionServiceTests.AssertClose(scale, o.LossyScale, 1e-5f);
                Assert.True(Close(matrix, o.LocalToWorld), $"{what}: matrix of {o.Name}");
            }
        }
    }

    private static (Vector3, Quaternion, Vector3, Matrix4x4) FromScratch(GameObject o)
    {
        // Numerics matrices act on row vectors, so the leftmost factor applies first: scale, then
        // rotation, then translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        if (o.Parent is null) return (o.LocalPosition, o.LocalRotation, o.LocalScale, local);
        var (pp, pr, ps, pm) = FromScratch(o.Parent);
        // The local position is scaled by the parent, turned, then offset. With a at (10, 0, 0),
        // yaw 90 and scale (2, 1, 0.5), b's local (1, 2, 3) becomes (2, 2, 1.5), turns to (1.5, 2,
        // -2) and ends at (11.5, 2, -2). World scale is a plain product by component; shear shows
        // only in the matrix.
        return (pp + Vector3.Transform(o.LocalPosition * ps, pr), Quaternion.Normalize(pr * o.LocalRotation), ps * o.LocalScale, local * pm);
    }

    private static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f) return false;
        return true;
    }
}
