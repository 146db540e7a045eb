using System.Numerics;

namespace Grillside.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half extents along them.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfExtents)
{
    // Compared member by member here rather than through the record's generated equality, which goes
    // through the framework's comparer of Vector3: that comparer's code cannot ship compiled with the
    // engine, and the physics step compares every collider's box at every step. Same result (Vector3's own Equals).
    public bool Equals(OrientedBox other) =>
        Center.Equals(other.Center) && AxisX.Equals(other.AxisX) && AxisY.Equals(other.AxisY)
        && AxisZ.Equals(other.AxisZ) && HalfExtents.Equals(other.HalfExtents);

    public override int GetHashCode() => HashCode.Combine(Center, AxisX, AxisY, AxisZ, HalfExtents);

    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public float Half(int i) => i switch { 0 => HalfExtents.X, 1 => HalfExtents.Y, _ => HalfExtents.Z };

    /// <summary>Half the box's extent when projected onto <paramref name="axis"/>.</summary>
    public float ProjectedRadius(Vector3 axis) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>True when the two boxes overlap (separating-axis test over all 15 axes).</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var d = other.Center - Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(Axis(i), d, other)) return false;
            if (Separated(other.Axis(i), d, other)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), other.Axis(j));
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(Vector3.Normalize(axis), d, other)) return false;
            }
        return true;
    }

    private bool Separated(Vector3 axis, Vector3 d, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(d, axis)) > ProjectedRadius(axis) + other.ProjectedRadius(axis);

    /// <summary>The shortest push along one of <paramref name="other"/>'s face normals that takes this box
    /// out of it; zero when they do not overlap. Pushing along the static box's faces keeps a tipped body
    /// lying on a surface instead of sliding off along its own tilted axes.</summary>
    public Vector3 PushOutOf(in OrientedBox other)
    {
        if (!Overlaps(other)) return Vector3.Zero;
        var d = Center - other.Center;
        float best = float.MaxValue;
        var push = Vector3.Zero;
        for (int k = 0; k < 3; k++)
        {
            var axis = other.Axis(k);
            float dist = Vector3.Dot(d, axis);
            float overlap = ProjectedRadius(axis) + other.ProjectedRadius(axis) - MathF.Abs(dist);
            if (overlap <= 0) return Vector3.Zero;
            if (overlap < best)
            {
                best = overlap;
                push = axis * (dist >= 0 ? overlap : -overlap);
            }
        }
        return push;
    }

    /// <summary>Distance along the ray to where it enters the box; null when it misses or starts inside.</summary>
    public float? Raycast(in Ray ray)
    {
        var p = Center - ray.Origin;
        float tMin = 0f, tMax = float.MaxValue;
        bool inside = true;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float e = Vector3.Dot(axis, p);
            float f = Vector3.Dot(axis, ray.Direction);
            float h = Half(i);
            if (MathF.Abs(e) > h) inside = false;
            if (MathF.Abs(f) > 1e-7f)
            {
                float t1 = (e + h) / f, t2 = (e - h) / f;
                if (t1 > t2) (t1, t2) = (t2, t1);
                tMin = MathF.Max(tMin, t1);
                tMax = MathF.Min(tMax, t2);
                if (tMin > tMax) return null;
            }
            else if (MathF.Abs(e) > h) return null;
        }
        if (inside) return null;
        return tMin;
    }

    /// <summary>True when <paramref name="point"/> lies inside the box.</summary>
    public bool Contains(Vector3 point)
    {
        var d = point - Center;
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(Vector3.Dot(d, Axis(i))) > Half(i)) return false;
        return true;
    }
}
