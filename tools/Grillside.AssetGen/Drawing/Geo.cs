using System.Numerics;

namespace Grillside.AssetGen.Drawing;

/// <summary>Point-list builders for the curves the sprites use.</summary>
internal static class Geo
{
    /// <summary>Points along a circular arc; angles in degrees, 0 = right, 90 = down (screen space).</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDeg, float toDeg, int segments = 24) =>
        Ellipse(center, radius, radius, fromDeg, toDeg, segments);

    /// <summary>Points along an elliptical arc.</summary>
    public static Vector2[] Ellipse(Vector2 center, float rx, float ry, float fromDeg, float toDeg, int segments = 32)
    {
        var result = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = float.DegreesToRadians(fromDeg + (toDeg - fromDeg) * i / segments);
            result[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        return result;
    }

    /// <summary>A closed ellipse outline (no repeated end point).</summary>
    public static Vector2[] ClosedEllipse(Vector2 center, float rx, float ry, int segments = 40) =>
        Ellipse(center, rx, ry, 0f, 360f, segments)[..segments];

    /// <summary>A star with alternating outer and inner points, first point straight up.</summary>
    public static Vector2[] Star(Vector2 center, float outer, float inner, int tips = 5)
    {
        var result = new Vector2[tips * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = float.DegreesToRadians(-90f + 180f * i / tips);
            result[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        return result;
    }

    /// <summary>The classic parametric heart, <paramref name="size"/> roughly its width.</summary>
    public static Vector2[] Heart(Vector2 center, float size, int segments = 64)
    {
        var result = new Vector2[segments];
        float k = size / 34f;
        for (int i = 0; i < segments; i++)
        {
            float t = MathF.Tau * i / segments;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            result[i] = center + new Vector2(x * k, (-y - 2.5f) * k);
        }

        return result;
    }

    /// <summary>Rotates points about a pivot by degrees (clockwise on screen).</summary>
    public static Vector2[] Rotate(IEnumerable<Vector2> points, Vector2 pivot, float degrees)
    {
        float a = float.DegreesToRadians(degrees);
        float c = MathF.Cos(a);
        float s = MathF.Sin(a);
        return points.Select(p =>
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }).ToArray();
    }

    /// <summary>Point at an angle and distance from a centre.</summary>
    public static Vector2 Polar(Vector2 center, float radius, float degrees) =>
        center + new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees))) * radius;

    /// <summary>A rectangle as four corner points, rotated about its centre.</summary>
    public static Vector2[] Box(Vector2 center, float width, float height, float degrees = 0f)
    {
        var h = new Vector2(width / 2f, height / 2f);
        Vector2[] corners =
        [
            center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y),
        ];
        return Rotate(corners, center, degrees);
    }

    /// <summary>Points along a line from start to end, offset sideways by a sine of the given bump count.</summary>
    public static Vector2[] Wave(Vector2 start, Vector2 end, float amplitude, int bumps, int segments = 24)
    {
        var along = end - start;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var result = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            result[i] = start + along * t + side * (amplitude * MathF.Sin(t * bumps * MathF.PI));
        }

        return result;
    }

    /// <summary>A closed outline around a spine whose half-width eases from start to end (pods, tails).</summary>
    public static Vector2[] Taper(IReadOnlyList<Vector2> spine, float startHalfWidth, float endHalfWidth)
    {
        int n = spine.Count;
        var left = new Vector2[n];
        var right = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var dir = spine[Math.Min(i + 1, n - 1)] - spine[Math.Max(i - 1, 0)];
            var side = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float w = startHalfWidth + (endHalfWidth - startHalfWidth) * i / (n - 1f);
            left[i] = spine[i] + side * w;
            right[i] = spine[i] - side * w;
        }

        return [.. left, .. right.Reverse()];
    }

    /// <summary>
    /// The crescent left of disc (c1, r1) after disc (c2, r2) takes its bite; outer arc then inner arc.
    /// </summary>
    public static Vector2[] Crescent(Vector2 c1, float r1, Vector2 c2, float r2, int segments = 32)
    {
        var u = c2 - c1;
        float d = u.Length();
        u /= d;
        float a = (r1 * r1 - r2 * r2 + d * d) / (2f * d);
        float h = MathF.Sqrt(r1 * r1 - a * a);
        var perp = new Vector2(-u.Y, u.X);
        var p1 = c1 + u * a + perp * h;
        var p2 = c1 + u * a - perp * h;
        float away = Angle(-u);
        var outer = ArcVia(c1, r1, Angle(p1 - c1), Angle(p2 - c1), away, segments);
        var inner = ArcVia(c2, r2, Angle(p2 - c2), Angle(p1 - c2), away, segments);
        return [.. outer, .. inner[1..^1]];
    }

    // Arc from one angle to another, sweeping whichever way passes through `via` (all degrees).
    private static Vector2[] ArcVia(Vector2 center, float radius, float from, float to, float via, int segments)
    {
        float sweep = Wrap(to - from);
        bool forwardHits = Wrap(via - from) < sweep;
        float end = forwardHits ? from + sweep : from + sweep - 360f;
        return Arc(center, radius, from, end, segments);
    }

    private static float Angle(Vector2 v) => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
