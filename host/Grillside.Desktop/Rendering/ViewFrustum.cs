using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>The six planes of the camera's view volume, for dropping what cannot be seen before it is drawn.</summary>
internal struct ViewFrustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public static ViewFrustum From(Camera3D camera, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, near, far);
        var m = view * projection;
        // Row vectors: clip = v · M, so each clip coordinate is v dotted with a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            _left = Normalized(c4 + c1),
            _right = Normalized(c4 - c1),
            _bottom = Normalized(c4 + c2),
            _top = Normalized(c4 - c2),
            _near = Normalized(c3),
            _far = Normalized(c4 - c3),
        };
    }

    private static Plane Normalized(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool MaySee(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>False only when the triangle lies wholly beyond one of the planes by more than <paramref name="margin"/>.</summary>
    public readonly bool MaySee(Vector3 a, Vector3 b, Vector3 c, float margin) =>
        Inside(_left, a, b, c, margin) && Inside(_right, a, b, c, margin) && Inside(_bottom, a, b, c, margin)
        && Inside(_top, a, b, c, margin) && Inside(_near, a, b, c, margin) && Inside(_far, a, b, c, margin);

    /// <summary>True when both are the same view volume (the camera neither moved nor changed its lens).</summary>
    public readonly bool SameAs(in ViewFrustum other) =>
        _left == other._left && _right == other._right && _bottom == other._bottom && _top == other._top
        && _near == other._near && _far == other._far;

    private static bool Inside(Plane p, Vector3 c, float r) => Plane.DotCoordinate(p, c) >= -r;

    private static bool Inside(Plane p, Vector3 a, Vector3 b, Vector3 c, float margin) =>
        Plane.DotCoordinate(p, a) >= -margin || Plane.DotCoordinate(p, b) >= -margin || Plane.DotCoordinate(p, c) >= -margin;
}
