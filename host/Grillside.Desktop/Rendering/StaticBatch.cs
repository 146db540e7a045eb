using System.Numerics;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The still, opaque renderers of one material merged into world-space meshes with shared, indexed
/// vertices (split in 16-bit chunks), drawn with one call per chunk in place of one per renderer.
/// Baked, the normal stream carries each vertex's light (<see cref="SceneLighting.On"/>, or white for
/// an unlit material) for the baked shader, so the light is not worked out again every frame.
/// </summary>
internal sealed class StaticBatch(Grillside.Engine.Render.Material material) : IDisposable
{
    public Grillside.Engine.Render.Material Material { get; } = material;

    public List<MeshRenderer> Members { get; } = new();

    public GpuMesh Gpu { get; private set; } = GpuMesh.Empty;

    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>False once a member moved, changed or went away: its members are drawn on their own until the batch is rebuilt.</summary>
    public bool Valid { get; set; }

    /// <summary>True when the normal stream holds baked light.</summary>
    public bool Baked { get; private set; }

    /// <summary>Whether the material was unlit when the light was baked.</summary>
    public bool BakedUnlit { get; private set; }

    /// <summary>Merges the members as they stand now and uploads the result, with the light baked in or not.</summary>
    public void Rebuild(bool bake = false)
    {
        Gpu.Dispose();
        int vertexCount = 0, indexCount = 0;
        foreach (var r in Members)
        {
            vertexCount += r.Mesh!.Positions.Length;
            indexCount += r.Mesh.Indices.Length;
        }
        // Equal vertices (position, normal, texture coordinate and colour) are stored once and shared by index.
        var welded = new Dictionary<(Vector3, Vector3, Vector2, uint), int>(vertexCount);
        var positions = new List<Vector3>(vertexCount);
        var normals = new List<Vector3>(vertexCount);
        bool unlit = Material.Unlit;
        var uvs = new List<Vector2>(vertexCount);
        var colors = new List<Color>(vertexCount);
        var indices = new int[indexCount];
        int ix = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var remap = new List<int>();
        foreach (var r in Members)
        {
            var mesh = r.Mesh!;
            var toWorld = r.GameObject.LocalToWorld;
            Matrix4x4.Invert(toWorld, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            remap.Clear();
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], toWorld);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                // Texture coordinates come from the mesh's own space, as when it is drawn alone.
                var uv = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
                var c = RaylibColors.From(mesh.Colors[i]);
                var key = (p, n, uv, (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
                if (!welded.TryGetValue(key, out int at))
                {
                    at = positions.Count;
                    welded.Add(key, at);
                    positions.Add(p);
                    normals.Add(!bake ? n : unlit ? Vector3.One : SceneLighting.On(n));
                    uvs.Add(uv);
                    colors.Add(c);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                remap.Add(at);
            }
            foreach (var index in mesh.Indices) indices[ix++] = remap[index];
        }
        Center = (min + max) / 2;
        Radius = Vector3.Distance(min, max) / 2;
        Gpu = MeshUploader.Upload([.. positions], [.. normals], [.. uvs], [.. colors], indices, Center);
        Baked = bake;
        BakedUnlit = unlit;
        Valid = true;
    }

    public void Dispose()
    {
        Gpu.Dispose();
        Gpu = GpuMesh.Empty;
        Members.Clear();
    }
}
