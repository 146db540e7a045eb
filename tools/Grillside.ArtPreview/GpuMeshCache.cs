/*
 * Turns engine meshes into raylib meshes on first request and keeps them by mesh Id until Dispose.
 * Upload and unload both need a live GL context, so the window must be open before the first Get
 * and still open at Dispose.
 */
using Raylib_cs;
using EngineMesh = Grillside.Engine.Render.Mesh;

namespace Grillside.ArtPreview;

/// <summary>Uploads engine meshes to the GPU once each, as unindexed triangle lists (flat shading needs no sharing).</summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Keyed by Id alone, so a mesh whose data changes after its first Get still draws with the old
    /// upload.
    /// </summary>
    private readonly Dictionary<int, Mesh> _uploaded = new();

    public Mesh Get(EngineMesh mesh)
    {
        if (_uploaded.TryGetValue(mesh.Id, out var gpu)) return gpu;
        gpu = Upload(mesh);
        _uploaded[mesh.Id] = gpu;
        return gpu;
    }

    /// <summary>
    /// Gives every index its own vertex: 36 indices become 36 vertices and 12 triangles, with
    /// shared corners repeated. The constructor's counts size the Alloc calls, so they must be
    /// right before the spans are filled.
    /// </summary>
    private static unsafe Mesh Upload(EngineMesh source)
    {
        int count = source.Indices.Length;
        var mesh = new Mesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var v = mesh.VerticesAs<float>();
        var n = mesh.NormalsAs<float>();
        var c = mesh.ColorsAs<byte>();
        for (int i = 0; i < count; i++)
        {
            int k = source.Indices[i];
            var p = source.Positions[k];
            var nn = source.Normals[k];
            var col = source.Colors[k];
            v[i * 3] = p.X; v[i * 3 + 1] = p.Y; v[i * 3 + 2] = p.Z;
            n[i * 3] = nn.X; n[i * 3 + 1] = nn.Y; n[i * 3 + 2] = nn.Z;
            c[i * 4] = ToByte(col.R); c[i * 4 + 1] = ToByte(col.G); c[i * 4 + 2] = ToByte(col.B); c[i * 4 + 3] = ToByte(col.A);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Rounds, then clamps, so 0.5 gives 128 and a channel above 1 stays at 255 instead of
    /// wrapping.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var m in _uploaded.Values) Raylib.UnloadMesh(m);
        _uploaded.Clear();
    }
}
