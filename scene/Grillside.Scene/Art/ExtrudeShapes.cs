using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Slabs cut from a convex outline drawn in the local x-y plane and pushed out along z:
/// knife blades, car cabins, flame tongues, mushroom slices.
/// </summary>
public static class ExtrudeShapes
{
    /// <summary>
    /// Extrudes the convex <paramref name="outline"/> (units, any winding) to a slab
    /// <paramref name="depth"/> units thick centred on z = 0, with its rim edges chamfered by
    /// <paramref name="chamfer"/>; <paramref name="face"/> colours the two flat faces when given.
    /// </summary>
    public static MeshBuilder Extrude(this MeshBuilder b, Matrix4x4 m, IReadOnlyList<Vector2> outline, float depth, Color4 color,
        float chamfer = 0f, Color4? face = null)
    {
        int n = outline.Count;
        var centre2 = Centroid(outline);
        var centre = new Vector3(centre2, 0);
        float hz = depth / 2;
        float c = MathF.Min(chamfer, hz * 0.9f);
        var inner = c > 1e-4f ? Inset(outline, c) : outline;
        float sideZ = hz - c;
        var faceColor = face ?? color;
        for (int s = -1; s <= 1; s += 2)
        {
            for (int i = 1; i + 1 < n; i++)
                FaceWinding.Triangle(b, m, centre, V(inner[0], s * hz), V(inner[i], s * hz), V(inner[i + 1], s * hz), faceColor);
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            FaceWinding.Quad(b, m, centre, V(outline[i], -sideZ), V(outline[j], -sideZ), V(outline[j], sideZ), V(outline[i], sideZ), color);
            if (c <= 1e-4f) continue;
            for (int s = -1; s <= 1; s += 2)
                FaceWinding.Quad(b, m, centre, V(outline[i], s * sideZ), V(outline[j], s * sideZ), V(inner[j], s * hz), V(inner[i], s * hz), color);
        }
        return b;
    }

    /// <summary>A closed outline approximating an ellipse of radii (rx, ry) centred at (cx, cy), <paramref name="segments"/> points.</summary>
    public static Vector2[] Ellipse(float cx, float cy, float rx, float ry, int segments, float startDegrees = 0f, float spanDegrees = 360f)
    {
        bool closed = spanDegrees >= 359.9f;
        int count = closed ? segments : segments + 1;
        var pts = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = float.DegreesToRadians(startDegrees + spanDegrees * i / segments);
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A convex outline moved inwards by <paramref name="distance"/> units along each edge's normal.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        int n = outline.Count;
        float sign = SignedArea(outline) >= 0 ? 1f : -1f;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var cur = outline[i];
            var next = outline[(i + 1) % n];
            var n1 = InwardNormal(prev, cur, sign);
            var n2 = InwardNormal(cur, next, sign);
            float denom = MathF.Max(1f + Vector2.Dot(n1, n2), 0.2f);
            result[i] = cur + (n1 + n2) * distance / denom;
        }
        return result;
    }

    private static Vector2 InwardNormal(Vector2 a, Vector2 b, float sign)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 1e-6f) return Vector2.Zero;
        return new Vector2(-d.Y, d.X) / len * sign;
    }

    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += p[i].X * q.Y - q.X * p[i].Y;
        }
        return a / 2;
    }

    private static Vector2 Centroid(IReadOnlyList<Vector2> p)
    {
        var sum = Vector2.Zero;
        foreach (var v in p) sum += v;
        return sum / p.Count;
    }

    private static Vector3 V(Vector2 p, float z) => new(p.X, p.Y, z);
}
