using System.Numerics;

namespace Grillside.Engine.Scene;

/// <summary>
/// The engine's one rotation convention, used everywhere (scene authoring, motions, drawing).
/// Axes: right-handed, +X right, +Y up, +Z towards the viewer; an object's forward is its local −Z
/// (a camera looks down its −Z), its up is +Y.
/// Euler angles are in degrees, (x, y, z) = (pitch, yaw, roll), applied to a vector in the order
/// z first, then x, then y: q = Qy · Qx · Qz. Angles read back from a rotation lie in [0, 360).
/// Positive angles turn counter-clockwise when looking down the axis towards the origin.
/// </summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>The rotation for Euler angles in degrees (see the type's convention).</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        // Quaternion.CreateFromAxisAngle about each axis: the axis times the sine of the half angle.
        var (sx, cx) = MathF.SinCos(degrees.X * DegToRad * 0.5f);
        var (sy, cy) = MathF.SinCos(degrees.Y * DegToRad * 0.5f);
        var (sz, cz) = MathF.SinCos(degrees.Z * DegToRad * 0.5f);
        var qx = new Quaternion(sx, 0f * sx, 0f * sx, cx);
        var qy = new Quaternion(0f * sy, sy, 0f * sy, cy);
        var qz = new Quaternion(0f * sz, 0f * sz, sz, cz);
        // a * b applies b first, then a.
        return Normalize(Multiply(Multiply(qy, qx), qz));
    }

    // The animators turn every bone every frame through FromEuler, and the world poses and collider
    // boxes of whatever moves are worked out again each time it moves. Compiled ahead of time, each call
    // into System.Numerics' quaternion operations is a call across assemblies that is not inlined; the
    // ones below do the same arithmetic in the same order, so they give the same bits
    // (RotationsTests compares them with System.Numerics).

    /// <summary><paramref name="a"/> * <paramref name="b"/> as System.Numerics works it out: <paramref name="b"/> turned by <paramref name="a"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static Quaternion Multiply(Quaternion a, Quaternion b)
    {
        float x = b.X * a.W, y = b.Y * a.W, z = b.Z * a.W, w = b.W * a.W;
        x += b.W * a.X; y -= b.Z * a.X; z += b.Y * a.X; w -= b.X * a.X;
        x += b.Z * a.Y; y += b.W * a.Y; z -= b.X * a.Y; w -= b.Y * a.Y;
        x -= b.Y * a.Z; y += b.X * a.Z; z += b.W * a.Z; w -= b.Z * a.Z;
        return new Quaternion(x, y, z, w);
    }

    /// <summary>Vector3.Transform(<paramref name="v"/>, <paramref name="q"/>)'s arithmetic: <paramref name="q"/> · (<paramref name="v"/>, 1) · <paramref name="q"/>'s conjugate.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static Vector3 Rotate(Vector3 v, Quaternion q)
    {
        var r = Multiply(q, Multiply(new Quaternion(v, 1f), new Quaternion(-q.X, -q.Y, -q.Z, q.W)));
        return new Vector3(r.X, r.Y, r.Z);
    }

    /// <summary>Quaternion.Inverse's arithmetic.</summary>
    internal static Quaternion Inverse(Quaternion q)
    {
        float lengthSquared = (q.X * q.X + q.Y * q.Y) + (q.Z * q.Z + q.W * q.W);
        return new Quaternion(-q.X / lengthSquared, -q.Y / lengthSquared, -q.Z / lengthSquared, q.W / lengthSquared);
    }

    /// <summary>Quaternion.Normalize's arithmetic.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt((q.X * q.X + q.Y * q.Y) + (q.Z * q.Z + q.W * q.W));
        return new Quaternion(q.X / length, q.Y / length, q.Z / length, q.W / length);
    }

    /// <summary>Euler angles in degrees, each in [0, 360), of a rotation (pitch kept in [−90, 90] before wrapping).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries of q for the Y·X·Z order.
        float m12 = 2f * (q.Y * q.Z - q.W * q.X); // row 1, column 2 = −sin(x)
        float sinX = Math.Clamp(-m12, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: fold roll into yaw.
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        if (r >= 360f) r -= 360f;
        return r;
    }

    /// <summary>The direction an object with this rotation faces (its local −Z).</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(-Vector3.UnitZ, q);

    /// <summary>The object's up direction (its local +Y).</summary>
    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    /// <summary>The object's right direction (its local +X).</summary>
    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);
}
