/*
 * Turns a polygon outline into index triples that refer to the caller's point list. Triangulate
 * puts the indices in positive-area order, then repeatedly asks FindEar for a corner to cut off
 * until three remain. Fewer than three points give an empty list.
 */
using System.Numerics;

namespace Grillside.AssetGen.Drawing;

/// <summary>Splits a simple polygon into triangles by ear clipping.</summary>
internal static class EarClipper
{
    /// <summary>Returns index triples covering the polygon; works for either winding.</summary>
    public static IReadOnlyList<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var remaining = Enumerable.Range(0, points.Count).ToList();
        // FindEar and AnyInside take a positive cross product as convex or inside, so a
        // negative-area ring is reversed first.
        if (SignedArea(points) < 0f)
        {
            remaining.Reverse();
        }

        var result = new List<(int, int, int)>();
        // Each pass removes one vertex, so five points take two passes plus the final triangle;
        // the guard is only an upper bound.
        int guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int ear = FindEar(points, remaining);
            int n = remaining.Count;
            result.Add((remaining[(ear + n - 1) % n], remaining[ear], remaining[(ear + 1) % n]));
            remaining.RemoveAt(ear);
        }

        if (remaining.Count == 3)
        {
            result.Add((remaining[0], remaining[1], remaining[2]));
        }

        return result;
    }

    private static int FindEar(IReadOnlyList<Vector2> points, List<int> ring)
    {
        int n = ring.Count;
        for (int i = 0; i < n; i++)
        {
            var a = points[ring[(i + n - 1) % n]];
            var b = points[ring[i]];
            var c = points[ring[(i + 1) % n]];
            // Strictly positive, so reflex and collinear corners are passed over.
            if (Cross(a, b, c) > 0f && !AnyInside(points, ring, a, b, c))
            {
                return i;
            }
        }

        // Degenerate input (collinear runs): clipping any vertex still makes progress.
        return 0;
    }

    private static bool AnyInside(IReadOnlyList<Vector2> points, List<int> ring, Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (int index in ring)
        {
            var p = points[index];
            // Compares positions, not indices, so a duplicate of a corner does not block the ear.
            if (p == a || p == b || p == c)
            {
                continue;
            }

            // Zero counts as inside, so a point lying on an edge also rejects the ear.
            if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f)
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Shoelace sum: (0,0), (1,0), (1,1), (0,1) gives 2 / 2 = 1, and the reverse order gives -1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += p.X * q.Y - q.X * p.Y;
        }

        return area / 2f;
    }
}
