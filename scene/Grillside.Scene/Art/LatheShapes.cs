using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Solids of revolution around local y from a profile of (radius, height) points listed from the
/// bottom up; a profile that walks back down (an inner wall) faces inwards, as a glass should.
/// </summary>
public static class LatheShapes
{
    /// <summary>Revolves <paramref name="profile"/> with one colour.</summary>
    public static MeshBuilder Lathe(this MeshBuilder b, Matrix4x4 m, IReadOnlyList<Vector2> profile, int segments, Color4 color) =>
        b.Lathe(m, profile, segments, _ => color);

    /// <summary>Revolves <paramref name="profile"/>; band k (between points k and k+1) takes <paramref name="bandColor"/>(k).</summary>
    public static MeshBuilder Lathe(this MeshBuilder b, Matrix4x4 m, IReadOnlyList<Vector2> profile, int segments, Func<int, Color4> bandColor)
    {
        bool flip = m.GetDeterminant() < 0;
        Vector3 P(Vector2 rp, float angle) =>
            Vector3.Transform(new Vector3(rp.X * MathF.Cos(angle), rp.Y, -rp.X * MathF.Sin(angle)), m);
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            var lo = profile[k];
            var hi = profile[k + 1];
            if (lo.X < 1e-5f && hi.X < 1e-5f) continue;
            var color = bandColor(k);
            for (int s = 0; s < segments; s++)
            {
                float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
                Vector3 l0 = P(lo, a0), l1 = P(lo, a1), h0 = P(hi, a0), h1 = P(hi, a1);
                if (lo.X < 1e-5f) Tri(b, flip, l0, h1, h0, color);
                else if (hi.X < 1e-5f) Tri(b, flip, l0, l1, h0, color);
                else
                {
                    Tri(b, flip, l0, l1, h1, color);
                    Tri(b, flip, l0, h1, h0, color);
                }
            }
        }
        return b;
    }

    /// <summary>A closed disc of <paramref name="radius"/> at the transform's origin facing +y (or −y when <paramref name="down"/>).</summary>
    public static MeshBuilder Disc(this MeshBuilder b, Matrix4x4 m, float radius, int segments, Color4 color, bool down = false) =>
        down ? b.Lathe(m, [new(0, 0), new(radius, 0)], segments, color) : b.Lathe(m, [new(radius, 0), new(0, 0)], segments, color);

    /// <summary>A flat ring between two radii at the transform's origin facing +y.</summary>
    public static MeshBuilder Annulus(this MeshBuilder b, Matrix4x4 m, float inner, float outer, int segments, Color4 color) =>
        b.Lathe(m, [new(outer, 0), new(inner, 0)], segments, color);

    private static void Tri(MeshBuilder b, bool flip, Vector3 p0, Vector3 p1, Vector3 p2, Color4 c)
    {
        if (flip) b.Triangle(p0, p2, p1, c);
        else b.Triangle(p0, p1, p2, c);
    }
}
