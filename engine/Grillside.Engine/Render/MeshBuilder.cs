using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives placed by a transform, each with its own
/// vertex colour, so that one prop (a car, a shaker) is one mesh and one draw call.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color4> _colors = new();
    private readonly List<int> _indices = new();

    /// <summary>Adds one flat triangle (counter-clockwise seen from the front).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color4 color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = _positions.Count;
        _positions.AddRange([a, b, c]);
        _normals.AddRange([n, n, n]);
        _colors.AddRange([color, color, color]);
        _indices.AddRange([i, i + 1, i + 2]);
        return this;
    }

    /// <summary>Adds a flat quad a-b-c-d (counter-clockwise seen from the front).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color4 color) =>
        Triangle(a, b, c, color).Triangle(a, c, d, color);

    /// <summary>Adds a box of <paramref name="size"/> centred at the origin of <paramref name="transform"/>.</summary>
    public MeshBuilder Box(Matrix4x4 transform, Vector3 size, Color4 color)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), transform);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // +z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // +x
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -x
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);     // +y
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // -y
        return this;
    }

    /// <summary>Adds a cylinder (or a cone/frustum when the radii differ) along local y, centred at the origin.</summary>
    public MeshBuilder Cylinder(Matrix4x4 transform, float bottomRadius, float topRadius, float height, int segments, Color4 color, bool caps = true)
    {
        segments = Math.Max(3, segments);
        float h = height / 2;
        Vector3 P(float r, float angle, float y) => Vector3.Transform(new Vector3(r * MathF.Cos(angle), y, -r * MathF.Sin(angle)), transform);
        var top = Vector3.Transform(new Vector3(0, h, 0), transform);
        var bottom = Vector3.Transform(new Vector3(0, -h, 0), transform);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var b0 = P(bottomRadius, a0, -h);
            var b1 = P(bottomRadius, a1, -h);
            var t0 = P(topRadius, a0, h);
            var t1 = P(topRadius, a1, h);
            if (topRadius > 0) Quad(b0, b1, t1, t0, color); else Triangle(b0, b1, t0, color);
            if (caps && topRadius > 0) Triangle(top, t0, t1, color);
            if (caps && bottomRadius > 0) Triangle(bottom, b1, b0, color);
        }
        return this;
    }

    /// <summary>Adds a low-poly sphere (an ellipsoid when the transform scales unevenly).</summary>
    public MeshBuilder Sphere(Matrix4x4 transform, float radius, int rings, int segments, Color4 color)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        Vector3 P(int ring, int seg)
        {
            float phi = MathF.PI * ring / rings;
            float theta = MathF.Tau * seg / segments;
            var v = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta)) * radius;
            return Vector3.Transform(v, transform);
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                var a = P(r, s);
                var b = P(r + 1, s);
                var c = P(r + 1, s + 1);
                var d = P(r, s + 1);
                if (r == 0) Triangle(a, b, c, color);
                else if (r == rings - 1) Triangle(a, b, d, color);
                else Quad(a, b, c, d, color);
            }
        return this;
    }

    /// <summary>Adds another mesh's triangles, transformed, keeping their colours times <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color4? tint = null)
    {
        var t = tint ?? Color4.White;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            Triangle(Vector3.Transform(mesh.Positions[a], transform), Vector3.Transform(mesh.Positions[b], transform),
                Vector3.Transform(mesh.Positions[c], transform), mesh.Colors[a] * t);
        }
        return this;
    }

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());
}
