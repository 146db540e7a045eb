using Grillside.Engine.Diagnostics;
using EngineMesh = Grillside.Engine.Render.Mesh;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and shared by every renderer of the same mesh
/// (keyed by <see cref="EngineMesh.Id"/>). Only weak references to the engine meshes are kept:
/// once a mesh has been garbage collected nothing can draw it again, and <see cref="Sweep"/> frees its GPU copy.
/// Meshes prepared ahead (<see cref="RenderAhead"/>) are only uploaded here.
/// </summary>
internal sealed class MeshCache(Log log, RenderAhead? ahead = null) : GpuResource
{
    private sealed record Entry(WeakReference<EngineMesh> Source, GpuMesh Gpu);

    private readonly Dictionary<int, Entry> _entries = new();

    /// <summary>How many meshes are on the GPU now.</summary>
    public int Count => _entries.Count;

    /// <summary>How many uploads have happened (a mesh uploads once in its life).</summary>
    public int UploadCount { get; private set; }

    /// <summary>The first scene's drawing prepared ahead, if any.</summary>
    public RenderAhead? Ahead => ahead;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (_entries.TryGetValue(mesh.Id, out var entry)) return entry.Gpu;
        ThrowIfDisposed();
        GpuMesh gpu;
        try
        {
            gpu = MeshUploader.Upload(ahead?.TakeMesh(mesh) ?? MeshUploader.PrepareWelded(mesh));
            UploadCount++;
        }
        catch (ArgumentException e)
        {
            log.Write($"Mesh '{mesh.Name}' cannot be drawn: {e.Message}");
            gpu = GpuMesh.Empty;
        }
        _entries[mesh.Id] = new Entry(new WeakReference<EngineMesh>(mesh), gpu);
        return gpu;
    }

    /// <summary>Frees the GPU copies of meshes that no longer exist.</summary>
    public void Sweep()
    {
        // A dictionary may lose entries while it is walked: no list of the dead is made (a frame allocates nothing).
        foreach (var (id, entry) in _entries)
        {
            if (entry.Source.TryGetTarget(out _)) continue;
            entry.Gpu.Dispose();
            _entries.Remove(id);
        }
    }

    protected override void Release()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
    }
}
