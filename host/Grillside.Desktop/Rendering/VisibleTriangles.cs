using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Picks, from a still mesh in world space, the triangles a camera standing still may show: those not
/// wholly outside one side of its view and not turned away from it. GL would drop the others anyway
/// (clipped, or culled as back faces), but only after running the vertex stage on them, which on
/// software GL is most of a frame's cost; trimming them once while the camera stands still saves it in
/// every frame. The test is conservative: triangles seen edge-on and those just outside the view stay.
/// </summary>
internal static class VisibleTriangles
{
    /// <summary>World units a triangle must lie beyond a side of the view to be left out.</summary>
    public const float ViewMargin = 0.5f;

    /// <summary>Copies the kept triangles' indices (in their order) to <paramref name="kept"/>; returns how many indices it wrote.</summary>
    public static int Keep(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, Span<ushort> kept, in ViewFrustum view, Vector3 eye)
    {
        int count = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = positions[indices[t]];
            var b = positions[indices[t + 1]];
            var c = positions[indices[t + 2]];
            if (!view.MaySee(a, b, c, ViewMargin) || FacesAway(a, b, c, eye)) continue;
            kept[count++] = indices[t];
            kept[count++] = indices[t + 1];
            kept[count++] = indices[t + 2];
        }
        return count;
    }

    /// <summary>
    /// Reorders the triangles of <paramref name="indices"/> nearest the eye first (by their centres), so that
    /// the depth test turns away what lies behind them before it is shaded. <paramref name="keys"/> and
    /// <paramref name="order"/> are scratch of a triangle each, <paramref name="sorted"/> receives the indices.
    /// </summary>
    public static void SortNearestFirst(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> indices, Span<float> keys, Span<int> order,
        Span<ushort> sorted, Vector3 eye)
    {
        int triangles = indices.Length / 3;
        for (int t = 0; t < triangles; t++)
        {
            var centre = (positions[indices[3 * t]] + positions[indices[3 * t + 1]] + positions[indices[3 * t + 2]]) / 3;
            keys[t] = Vector3.DistanceSquared(centre, eye);
            order[t] = t;
        }
        keys[..triangles].Sort(order[..triangles]);
        for (int i = 0; i < triangles; i++)
        {
            int t = order[i];
            sorted[3 * i] = indices[3 * t];
            sorted[3 * i + 1] = indices[3 * t + 1];
            sorted[3 * i + 2] = indices[3 * t + 2];
        }
    }

    /// <summary>
    /// True when the eye is clearly behind the triangle's plane (its front is counter-clockwise, as GL's).
    /// Under a perspective view that is exactly when GL culls it as a back face; the small slack keeps the
    /// ones seen edge-on, whose side rounding could decide either way.
    /// </summary>
    private static bool FacesAway(Vector3 a, Vector3 b, Vector3 c, Vector3 eye)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var toEye = eye - a;
        float facing = Vector3.Dot(normal, toEye);
        return facing < 0 && facing * facing > 1e-6f * normal.LengthSquared() * toEye.LengthSquared();
    }
}
