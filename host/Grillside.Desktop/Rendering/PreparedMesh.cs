using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// A mesh in raylib's arrays, chunked and filled but not yet uploaded (<see cref="MeshUploader"/>): what can be
/// made without the GL context, so on a worker. The upload takes the arrays over; <see cref="Free"/> releases
/// them when it never comes.
/// </summary>
internal sealed unsafe class PreparedMesh(Raylib_cs.Mesh[] chunks, Vector3 center, float radius, bool opaqueColors)
{
    private Raylib_cs.Mesh[] _chunks = chunks;

    public Vector3 Center { get; } = center;

    public float Radius { get; } = radius;

    public bool OpaqueColors { get; } = opaqueColors;

    /// <summary>Hands the chunks over (once).</summary>
    public Raylib_cs.Mesh[] Take()
    {
        var chunks = _chunks;
        _chunks = [];
        return chunks;
    }

    /// <summary>Frees the arrays of chunks never uploaded (CPU memory only: no GL call, so any thread, window or not).</summary>
    public void Free()
    {
        foreach (var m in Take())
        {
            Raylib.MemFree(m.Vertices);
            Raylib.MemFree(m.Normals);
            Raylib.MemFree(m.TexCoords);
            Raylib.MemFree(m.Colors);
            Raylib.MemFree(m.Indices);
        }
    }
}
