using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Paints flat shapes on a round cut face lying in the local x-z plane at height <c>h</c> and
/// facing +y (sign 1) or −y (sign −1); each layer sits a hair further out so shapes stack without flicker.
/// </summary>
internal sealed class FacePainter(MeshBuilder builder, Matrix4x4 transform, float height, float sign)
{
    private const float LayerStep = 0.012f;
    private const int Segments = 12;

    private float Y(int layer) => height + sign * layer * LayerStep;

    /// <summary>A full disc of <paramref name="radius"/> units.</summary>
    public FacePainter Disc(float radius, Color4 color, int layer)
    {
        float y = Y(layer);
        builder.Lathe(transform, sign > 0 ? [new(radius, y), new(0, y)] : [new(0, y), new(radius, y)], Segments, color);
        return this;
    }

    /// <summary>A ring between <paramref name="inner"/> and <paramref name="outer"/> units.</summary>
    public FacePainter Ring(float inner, float outer, Color4 color, int layer)
    {
        float y = Y(layer);
        builder.Lathe(transform, sign > 0 ? [new(outer, y), new(inner, y)] : [new(inner, y), new(outer, y)], Segments, color);
        return this;
    }

    /// <summary>An ellipse of radii (rx, rz) at (cx, cz), turned by <paramref name="degrees"/> about the face normal.</summary>
    public FacePainter Blob(float cx, float cz, float rx, float rz, float degrees, Color4 color, int layer, int points = 8)
    {
        float y = Y(layer);
        float a = float.DegreesToRadians(degrees);
        var centre = new Vector3(cx, y, cz);
        var below = new Vector3(cx, y - sign, cz);
        Vector3 P(int i)
        {
            float t = MathF.Tau * i / points;
            float lx = rx * MathF.Cos(t), lz = rz * MathF.Sin(t);
            return new Vector3(cx + lx * MathF.Cos(a) - lz * MathF.Sin(a), y, cz + lx * MathF.Sin(a) + lz * MathF.Cos(a));
        }
        for (int i = 0; i < points; i++)
            FaceWinding.Triangle(builder, transform, below, centre, P(i), P(i + 1), color);
        return this;
    }

    /// <summary><paramref name="count"/> blobs evenly around a circle of <paramref name="radius"/>, each pointing outwards.</summary>
    public FacePainter Around(int count, float radius, float rx, float rz, Color4 color, int layer, float startDegrees = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float deg = startDegrees + 360f * i / count;
            float a = float.DegreesToRadians(deg);
            Blob(radius * MathF.Cos(a), radius * MathF.Sin(a), rx, rz, deg, color, layer, 6);
        }
        return this;
    }
}
