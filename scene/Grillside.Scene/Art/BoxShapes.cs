using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Boxes with 45° chamfered edges: the low-poly stand-in for a rounded, friendly block.</summary>
public static class BoxShapes
{
    /// <summary>
    /// A box of <paramref name="size"/> units centred at the transform's origin whose edges are cut
    /// back by <paramref name="chamfer"/> units; <paramref name="top"/> colours the +y face when given.
    /// </summary>
    public static MeshBuilder ChamferBox(this MeshBuilder b, Matrix4x4 m, Vector3 size, float chamfer, Color4 color, Color4? top = null)
    {
        var h = size / 2;
        float c = MathF.Min(chamfer, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.95f);
        if (c <= 1e-4f) return b.Box(m, size, color);
        var i = h - new Vector3(c);
        Vector3 X(int sx, int sy, int sz) => new(sx * h.X, sy * i.Y, sz * i.Z);
        Vector3 Y(int sx, int sy, int sz) => new(sx * i.X, sy * h.Y, sz * i.Z);
        Vector3 Z(int sx, int sy, int sz) => new(sx * i.X, sy * i.Y, sz * h.Z);
        var o = Vector3.Zero;
        foreach (var s in new[] { -1, 1 })
        {
            FaceWinding.Quad(b, m, o, X(s, -1, -1), X(s, 1, -1), X(s, 1, 1), X(s, -1, 1), color);
            FaceWinding.Quad(b, m, o, Y(-1, s, -1), Y(1, s, -1), Y(1, s, 1), Y(-1, s, 1), s > 0 ? top ?? color : color);
            FaceWinding.Quad(b, m, o, Z(-1, -1, s), Z(1, -1, s), Z(1, 1, s), Z(-1, 1, s), color);
        }
        foreach (var p in new[] { -1, 1 })
            foreach (var q in new[] { -1, 1 })
            {
                FaceWinding.Quad(b, m, o, Y(-1, p, q), Y(1, p, q), Z(1, p, q), Z(-1, p, q), color);
                FaceWinding.Quad(b, m, o, X(p, -1, q), X(p, 1, q), Z(p, 1, q), Z(p, -1, q), color);
                FaceWinding.Quad(b, m, o, X(p, q, -1), X(p, q, 1), Y(p, q, 1), Y(p, q, -1), color);
                foreach (var r in new[] { -1, 1 })
                    FaceWinding.Triangle(b, m, o, X(p, q, r), Y(p, q, r), Z(p, q, r), color);
            }
        return b;
    }

    /// <summary>A chamfered box whose bottom face sits at the given point (x, y, z) units.</summary>
    public static MeshBuilder ChamferBoxOn(this MeshBuilder b, Vector3 bottomCentre, Vector3 size, float chamfer, Color4 color, Color4? top = null) =>
        b.ChamferBox(Place.At(bottomCentre + new Vector3(0, size.Y / 2, 0)), size, chamfer, color, top);

    /// <summary>A plain box whose bottom face sits at <paramref name="bottomCentre"/>.</summary>
    public static MeshBuilder BoxOn(this MeshBuilder b, Vector3 bottomCentre, Vector3 size, Color4 color) =>
        b.Box(Place.At(bottomCentre + new Vector3(0, size.Y / 2, 0)), size, color);
}
