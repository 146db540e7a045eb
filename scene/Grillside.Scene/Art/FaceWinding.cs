using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Emits faces of convex local shapes so they always face away from a local centre, whatever
/// order the corners were listed in, then transforms them (mirroring transforms are handled).
/// </summary>
internal static class FaceWinding
{
    /// <summary>A triangle in local space facing away from <paramref name="centre"/>.</summary>
    public static void Triangle(MeshBuilder b, Matrix4x4 m, Vector3 centre, Vector3 p0, Vector3 p1, Vector3 p2, Color4 color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var outward = (p0 + p1 + p2) / 3 - centre;
        if (Vector3.Dot(n, outward) < 0) (p1, p2) = (p2, p1);
        if (m.GetDeterminant() < 0) (p1, p2) = (p2, p1);
        b.Triangle(Vector3.Transform(p0, m), Vector3.Transform(p1, m), Vector3.Transform(p2, m), color);
    }

    /// <summary>A planar quad in local space facing away from <paramref name="centre"/>.</summary>
    public static void Quad(MeshBuilder b, Matrix4x4 m, Vector3 centre, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color4 color)
    {
        Triangle(b, m, centre, p0, p1, p2, color);
        Triangle(b, m, centre, p0, p2, p3, color);
    }
}
