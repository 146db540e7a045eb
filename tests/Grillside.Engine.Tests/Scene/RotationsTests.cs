/*
 * Compares the engine's own rotation and interpolation functions with System.Numerics, bit for
 * bit, over seeded random inputs and a few hand-picked Euler angles. Numerics builds the reference
 * rotation, Bits turns each result into four integers, and the test compares the two sets. Vector
 * results go through the same Bits, packed into a quaternion with W set to 0.
 */
using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Tests.Scene;

public class RotationsTests
{
    /// <summary>
    /// Stricter than float equality: 0f and -0f compare equal as floats but have different bits
    /// here.
    /// </summary>
    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));

    private static Quaternion Numerics(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * toRadians);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * toRadians);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * toRadians);
        // The right-hand factor acts first, so a vector is turned about Z, then X, then Y.
        // Swapping factors gives another rotation.
        return Quaternion.Normalize(qy * qx * qz);
    }

    // The engine writes out System.Numerics' rotation and interpolation arithmetic to keep calls out of the animators'
    // frame: poses (and so recorded sessions' digests) depend on it giving the same bits.
    [Fact]
    public void The_engines_rotation_arithmetic_gives_System_Numerics_bits()
    {
        // The fixed seed repeats the same inputs on each run, so a failing case can be reproduced.
        var random = new Random(7);
        float Angle() => (float)(random.NextDouble() * 1440 - 720);
        float Part() => (float)(random.NextDouble() * 4 - 2);
        var eulers = new List<Vector3> { Vector3.Zero, new(-0f, -0f, -0f), new(90, 180, 270), new(-90, 0, 45), new(1e-30f, -1e-30f, 360) };
        for (int i = 0; i < 20_000; i++) eulers.Add(new Vector3(Angle(), Angle(), Angle()));
        foreach (var e in eulers)
            Assert.True(Bits(Numerics(e)) == Bits(Rotations.FromEuler(e)), $"FromEuler({e}): {Rotations.FromEuler(e)} against {Numerics(e)}");
        for (int i = 0; i < 20_000; i++)
        {
            var a = new Quaternion(Part(), Part(), Part(), Part());
            var b = new Quaternion(Part(), Part(), Part(), Part());
            Assert.True(Bits(a * b) == Bits(Rotations.Multiply(a, b)), $"{a} * {b}");
            Assert.True(Bits(Quaternion.Normalize(a)) == Bits(Rotations.Normalize(a)), $"Normalize({a})");
            Assert.True(Bits(Quaternion.Inverse(a)) == Bits(Rotations.Inverse(a)), $"Inverse({a})");
            var v = new Vector3(Part(), Part(), Part());
            // The raw b has parts from -2 to 2, so it is normalized before being used as a
            // rotation.
            var unit = Quaternion.Normalize(b);
            var turned = Rotations.Rotate(v, unit);
            Assert.True(Bits(new Quaternion(Vector3.Transform(v, unit), 0)) == Bits(new Quaternion(turned, 0)), $"Transform({v}, {unit})");
            var w = new Vector3(Part(), Part(), Part());
            float t = (float)random.NextDouble();
            Assert.True(Bits(new Quaternion(Vector3.Lerp(v, w, t), 0)) == Bits(new Quaternion(Grillside.Engine.Render.AnimationTrack.Lerp(v, w, t), 0)), $"Lerp({v}, {w}, {t})");
        }
    }
}
