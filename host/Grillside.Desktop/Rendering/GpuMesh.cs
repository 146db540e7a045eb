using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// An engine mesh as uploaded to the GPU: one raylib mesh per chunk, plus the local bounds centre used
/// for sorting, and whether every vertex colour is fully opaque (then an opaque material draws it unblended).
/// </summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] chunks, Vector3 localCenter, float localRadius = float.PositiveInfinity, bool opaqueColors = false) : GpuResource
{
    public static GpuMesh Empty { get; } = new([], Vector3.Zero);

    public Raylib_cs.Mesh[] Chunks { get; } = chunks;

    public Vector3 LocalCenter { get; } = localCenter;

    /// <summary>Radius of a sphere about <see cref="LocalCenter"/> holding the whole mesh (for view culling).</summary>
    public float LocalRadius { get; } = localRadius;

    /// <summary>True when no vertex colour has an alpha below 1.</summary>
    public bool OpaqueColors { get; } = opaqueColors;

    /// <summary>The shared empty mesh holds nothing to free.</summary>
    protected override bool OwnsHandles => Chunks.Length > 0;

    /// <summary>Frees the GPU buffers and the CPU copies raylib holds.</summary>
    protected override void Release()
    {
        foreach (var c in Chunks) Raylib.UnloadMesh(c);
    }
}
