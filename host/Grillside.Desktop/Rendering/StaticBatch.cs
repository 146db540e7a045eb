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
    private float[] _keys = [];
    private int[] _order = [];
    private int[] _triangles = [];
    private TrimMemory? _trims;

    public Grillside.Engine.Render.Material Material { get; } = material;

    public List<MeshRenderer> Members { get; } = new();

    public GpuMesh Gpu { get; private set; } = GpuMesh.Empty;

    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>False once a member moved, changed or went away: its members are drawn on their own until the batch is rebuilt.</summary>
    public bool Valid { get; set; }

    /// <summary>The view its drawn triangles are trimmed to (<see cref="VisibleTriangles"/>), or -1 when all are drawn.</summary>
    public long TrimmedFor { get; private set; } = -1;

    /// <summary>True when the trim is a still camera's (nearest first, remembered), false for a moving one's.</summary>
    public bool TrimSettled { get; private set; }

    private long _seenFrame = -1;
    private int _seenCount;

    /// <summary>Counts a member seen in <paramref name="frame"/> (once per member and frame).</summary>
    public void NoteSeen(long frame)
    {
        if (_seenFrame != frame)
        {
            _seenFrame = frame;
            _seenCount = 0;
        }
        _seenCount++;
    }

    /// <summary>True when every member was seen in <paramref name="frame"/>.</summary>
    public bool AllSeenIn(long frame) => Members.Count == 0 || (_seenFrame == frame && _seenCount == Members.Count);

    /// <summary>The batcher's frame when the batch lost its last member (see <see cref="StaticBatcher"/>).</summary>
    public long RetiredAt { get; set; }

    /// <summary>True when the normal stream holds baked light.</summary>
    public bool Baked { get; private set; }

    /// <summary>Whether the material was unlit when the light was baked.</summary>
    public bool BakedUnlit { get; private set; }

    // What the merged mesh was made of: each member's mesh and placement, in order.
    private (Grillside.Engine.Render.Mesh Mesh, Matrix4x4 ToWorld)[] _made = [];

    /// <summary>
    /// Takes over the merged mesh of <paramref name="retired"/> (a batch of a scene that is gone) when it was
    /// made of the same meshes in the same places with the same light as this batch's members would make,
    /// as happens at every level's reload of the scene: the merge costs nothing then. Returns false otherwise.
    /// </summary>
    public bool TryAdopt(StaticBatch retired, bool bake)
    {
        if (retired.Baked != bake || (bake && retired.BakedUnlit != Material.Unlit) || !MergedGeometry.IsMadeOf(retired._made, Members)) return false;
        retired.ShowAll();
        Gpu.Dispose();
        (Gpu, _made, _triangles, _kept, _keys, _order, _trims) =
            (retired.Gpu, retired._made, retired._triangles, retired._kept, retired._keys, retired._order, retired._trims);
        (Center, Radius, Baked, BakedUnlit) = (retired.Center, retired.Radius, retired.Baked, retired.BakedUnlit);
        retired.Gpu = GpuMesh.Empty;
        retired._made = [];
        TrimmedFor = -1;
        Valid = true;
        return true;
    }

    /// <summary>Merges the members as they stand now and uploads the result, with the light baked in or not.</summary>
    public void Rebuild(bool bake = false)
    {
        var made = new (Grillside.Engine.Render.Mesh, Matrix4x4)[Members.Count];
        for (int i = 0; i < Members.Count; i++) made[i] = (Members[i].Mesh!, Members[i].GameObject.LocalToWorld);
        Use(MergedGeometry.Weld(made, bake, Material.Unlit));
    }

    /// <summary>
    /// Uploads <paramref name="merged"/> (merged ahead, on a worker) when it was made of exactly the members as they
    /// stand now with the light this batch would bake: the same mesh a rebuild makes. False, with nothing changed, otherwise.
    /// </summary>
    public bool TryUse(MergedGeometry merged, bool bake)
    {
        if (!merged.Matches(Members, bake, Material.Unlit)) return false;
        Use(merged);
        return true;
    }

    private void Use(MergedGeometry merged)
    {
        Gpu.Dispose();
        _made = merged.Made;
        Center = merged.Center;
        Radius = merged.Radius;
        Gpu = MeshUploader.Upload(merged.Mesh);
        _triangles = new int[Gpu.Chunks.Length];
        for (int c = 0; c < _triangles.Length; c++) _triangles[c] = Gpu.Chunks[c].TriangleCount;
        int most = 0;
        foreach (int triangles in _triangles) most = Math.Max(most, triangles);
        _kept = new ushort[most * 3];
        _keys = new float[most];
        _order = new int[most];
        _trims = new TrimMemory(Array.ConvertAll(_triangles, t => t * 3));
        TrimmedFor = -1;
        Baked = merged.Baked;
        BakedUnlit = merged.Unlit;
        Valid = true;
    }

    /// <summary>
    /// Draws from now on only the triangles a camera standing still with this view may show, nearest first
    /// (the GPU's index buffers are rewritten in place; the CPU copies raylib keeps stay whole for <see cref="ShowAll"/>).
    /// </summary>
    public void TrimTo(in ViewFrustum view, Vector3 eye, long version)
    {
        if (TryTrimAsBefore(view, eye, version)) return;
        var chunks = Gpu.Chunks;
        var (remembered, counts) = _trims!.Remember(view, eye);
        for (int c = 0; c < chunks.Length; c++)
        {
            var all = AllIndices(c);
            var positions = chunks[c].VerticesAs<Vector3>();
            int kept = VisibleTriangles.Keep(positions, all, _kept, view, eye);
            VisibleTriangles.SortNearestFirst(positions, _kept.AsSpan(0, kept), _keys, _order, remembered[c], eye);
            counts[c] = kept;
            Show(c, remembered[c], kept);
        }
        TrimmedFor = version;
        TrimSettled = true;
    }

    /// <summary>
    /// Draws in this frame only the triangles a moving camera with this view may show, in their own order and
    /// not remembered: picking them costs far less than running the vertex stage on the rest, which software GL
    /// does on the main thread while the camera glides from one station to the next.
    /// </summary>
    public void TrimWhileMoving(in ViewFrustum view, Vector3 eye, long version)
    {
        for (int c = 0; c < Gpu.Chunks.Length; c++)
        {
            var positions = Gpu.Chunks[c].VerticesAs<Vector3>();
            Show(c, _kept, VisibleTriangles.Keep(positions, AllIndices(c), _kept, view, eye));
        }
        TrimmedFor = version;
        TrimSettled = false;
    }

    /// <summary>
    /// Trims to a view the camera stood at before, as it was trimmed then (only the index buffers are written):
    /// true then, false when that view and eye were not trimmed before.
    /// </summary>
    public bool TryTrimAsBefore(in ViewFrustum view, Vector3 eye, long version)
    {
        if (_trims is null || !_trims.TryFind(view, eye, out var remembered, out var counts)) return false;
        for (int c = 0; c < Gpu.Chunks.Length; c++) Show(c, remembered[c], counts[c]);
        TrimmedFor = version;
        TrimSettled = true;
        return true;
    }

    private void Show(int chunk, ushort[] indices, int count)
    {
        var chunks = Gpu.Chunks;
        if (count > 0) Raylib.UpdateMeshBuffer(chunks[chunk], IndexBuffer, new ReadOnlySpan<ushort>(indices, 0, count), 0);
        chunks[chunk].TriangleCount = count / 3;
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
