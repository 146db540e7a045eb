using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Art;

/// <summary>Short-hand transforms for placing primitives (row-vector order: scale, then rotation, then translation).</summary>
public static class Place
{
    /// <summary>No transform.</summary>
    public static Matrix4x4 Identity => Matrix4x4.Identity;

    /// <summary>A translation to (x, y, z) units.</summary>
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A translation to <paramref name="p"/> units.</summary>
    public static Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p);

    /// <summary>A rotation by engine Euler angles in degrees (pitch x, yaw y, roll z).</summary>
    public static Matrix4x4 Turn(float pitch, float yaw, float roll) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(new Vector3(pitch, yaw, roll)));

    /// <summary>Scale, then rotate (Euler degrees), then move.</summary>
    public static Matrix4x4 Srt(Vector3 scale, Vector3 euler, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Turn(euler.X, euler.Y, euler.Z) * Matrix4x4.CreateTranslation(position);

    /// <summary>Rotate (Euler degrees), then move.</summary>
    public static Matrix4x4 Rt(Vector3 euler, Vector3 position) => Turn(euler.X, euler.Y, euler.Z) * Matrix4x4.CreateTranslation(position);

    /// <summary>A transform that lays a y-axis primitive (cylinder, lathe) along +x, then moves it.</summary>
    public static Matrix4x4 AlongX(Vector3 position) => Turn(0, 0, -90) * Matrix4x4.CreateTranslation(position);

    /// <summary>A transform that lays a y-axis primitive along +z, then moves it.</summary>
    public static Matrix4x4 AlongZ(Vector3 position) => Turn(90, 0, 0) * Matrix4x4.CreateTranslation(position);
}
