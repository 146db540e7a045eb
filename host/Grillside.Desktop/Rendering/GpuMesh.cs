using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>An engine mesh as uploaded to the GPU: one raylib mesh per chunk, plus the local bounds centre used for sorting.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] chunks, Vector3 localCenter, float localRadius = float.PositiveInfinity)
{
    public static GpuMesh Empty { get; } = new([], Vector3.Zero);

    public Raylib_cs.Mesh[] Chunks { get; } = chunks;

    public Vector3 LocalCenter { get; } = localCenter;

    /// <summary>Radius of a sphere about <see cref="LocalCenter"/> holding the whole mesh (for view culling).</summary>
    public float LocalRadius { get; } = localRadius;

    /// <summary>Frees the GPU buffers and the CPU copies raylib holds.</summary>
    public void Unload()
    {
        foreach (var c in Chunks) Raylib.UnloadMesh(c);
    }
}
