using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>Cuts a convex 2-D outline by a half-plane (the part where dot(normal, p) ≤ offset stays).</summary>
public static class ConvexClip
{
    public static Vector2[] Keep(IReadOnlyList<Vector2> outline, Vector2 normal, float offset)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            float da = Vector2.Dot(normal, a) - offset, db = Vector2.Dot(normal, b) - offset;
            if (da <= 0) result.Add(a);
            if (da <= 0 != db <= 0) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result.ToArray();
    }
}
