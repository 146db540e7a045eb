using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>An engine mesh as uploaded to the GPU: one raylib mesh per chunk, plus the local bounds centre used for sorting.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] chunks, Vector3 localCenter)
{
    public static GpuMesh Empty { get; } = new([], Vector3.Zero);

    public Raylib_cs.Mesh[] Chunks { get; } = chunks;

    public Vector3 LocalCenter { get; } = localCenter;

    /// <summary>Frees the GPU buffers and the CPU copies raylib holds.</summary>
    public void Unload()
    {
        foreach (var c in Chunks) Raylib.UnloadMesh(c);
    }
}
