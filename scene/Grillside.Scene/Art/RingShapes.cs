/*
 * Adds a torus to a mesh builder as a grid of quads, computed in local space and transformed as
 * they are emitted, with each quad's winding checked so that it faces out of the tube.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Tori around local y: handle loops, tyres' rounded edges, jar rims.</summary>
public static class RingShapes
{
    /// <summary>A torus of centre-line radius <paramref name="major"/> and tube radius <paramref name="minor"/> (units) in the x-z plane.</summary>
    public static MeshBuilder Torus(this MeshBuilder b, Matrix4x4 m, float major, float minor, int majorSegments, int minorSegments, Color4 color)
    {
        // A mirroring matrix reverses winding, and the test below runs before the transform, so
        // its answer must be inverted.
        bool flip = m.GetDeterminant() < 0;
        Vector3 Ring(int i) => new(major * MathF.Cos(MathF.Tau * i / majorSegments), 0, -major * MathF.Sin(MathF.Tau * i / majorSegments));
        Vector3 P(int i, int j)
        {
            var c = Ring(i);
            // Needs a non-zero major radius; normalising a zero vector gives NaN.
            var radial = Vector3.Normalize(c);
            float a = MathF.Tau * j / minorSegments;
            return c + radial * (minor * MathF.Cos(a)) + Vector3.UnitY * (minor * MathF.Sin(a));
        }
        for (int i = 0; i < majorSegments; i++)
            for (int j = 0; j < minorSegments; j++)
            {
                Vector3 p00 = P(i, j), p10 = P(i + 1, j), p11 = P(i + 1, j + 1), p01 = P(i, j + 1);
                var centre = (Ring(i) + Ring(i + 1)) / 2;
                var n = Vector3.Cross(p10 - p00, p11 - p00);
                // At i = j = 0 the normal points along +x, away from the tube's centre line, so
                // only a mirrored matrix swaps the corners.
                bool inward = Vector3.Dot(n, (p00 + p11) / 2 - centre) < 0;
                if (inward ^ flip) (p10, p01) = (p01, p10);
                b.Quad(Vector3.Transform(p00, m), Vector3.Transform(p10, m), Vector3.Transform(p11, m), Vector3.Transform(p01, m), color);
            }
        return b;
    }
}
