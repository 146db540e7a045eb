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
    /// <summary>raylib's slot for a mesh's index buffer among its vertex buffers.</summary>
    private const int IndexBuffer = 6;

    private ushort[] _kept = [];
    private ushort[] _sorted = [];
    private float[] _keys = [];
    private int[] _order = [];
    private int[] _triangles = [];

    public Grillside.Engine.Render.Material Material { get; } = material;

    public List<MeshRenderer> Members { get; } = new();

    public GpuMesh Gpu { get; private set; } = GpuMesh.Empty;

    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>False once a member moved, changed or went away: its members are drawn on their own until the batch is rebuilt.</summary>
    public bool Valid { get; set; }

    /// <summary>The view its drawn triangles are trimmed to (<see cref="VisibleTriangles"/>), or -1 when all are drawn.</summary>
    public long TrimmedFor { get; private set; } = -1;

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
        _triangles = new int[Gpu.Chunks.Length];
        for (int c = 0; c < _triangles.Length; c++) _triangles[c] = Gpu.Chunks[c].TriangleCount;
        int most = _triangles.Length == 0 ? 0 : _triangles.Max();
        _kept = new ushort[most * 3];
        _sorted = new ushort[most * 3];
        _keys = new float[most];
        _order = new int[most];
        TrimmedFor = -1;
        Baked = bake;
        BakedUnlit = unlit;
        Valid = true;
    }

    /// <summary>
    /// Draws from now on only the triangles a camera standing still with this view may show, nearest first
    /// (the GPU's index buffers are rewritten in place; the CPU copies raylib keeps stay whole for <see cref="ShowAll"/>).
    /// </summary>
    public void TrimTo(in ViewFrustum view, Vector3 eye, long version)
    {
        var chunks = Gpu.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            var all = AllIndices(c);
            var positions = chunks[c].VerticesAs<Vector3>();
            int kept = VisibleTriangles.Keep(positions, all, _kept, view, eye);
            VisibleTriangles.SortNearestFirst(positions, _kept.AsSpan(0, kept), _keys, _order, _sorted, eye);
            if (kept > 0) Raylib.UpdateMeshBuffer(chunks[c], IndexBuffer, new ReadOnlySpan<ushort>(_sorted, 0, kept), 0);
            chunks[c].TriangleCount = kept / 3;
        }
        TrimmedFor = version;
    }

    /// <summary>Draws every triangle again (the camera moved).</summary>
    public void ShowAll()
    {
        if (TrimmedFor < 0) return;
        var chunks = Gpu.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            var all = AllIndices(c);
            Raylib.UpdateMeshBuffer(chunks[c], IndexBuffer, all, 0);
            chunks[c].TriangleCount = all.Length / 3;
        }
        TrimmedFor = -1;
    }

    // raylib's span of a mesh's indices follows its triangle count, which a trim lowers: read the whole copy by pointer.
    private unsafe ReadOnlySpan<ushort> AllIndices(int chunk) => new(Gpu.Chunks[chunk].Indices, _triangles[chunk] * 3);

    public void Dispose()
    {
        Gpu.Dispose();
        Gpu = GpuMesh.Empty;
        Members.Clear();
    }
}
