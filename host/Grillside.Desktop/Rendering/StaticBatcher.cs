using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Finds the renderers that stand still and merges them per material (<see cref="StaticBatch"/>).
/// A renderer whose placement, mesh and material stay the same for <see cref="StillFramesToMerge"/>
/// frames joins its material's batch; one that then moves, changes, hides or goes away leaves it,
/// is drawn on its own from then on, and the batch is rebuilt without it. Transparent renderers are
/// never merged: they must stay sorted back to front. With <paramref name="bake"/>, each batch is
/// lit once as it is merged (the light never moves), and rebuilt should its material turn lit or unlit.
/// </summary>
internal sealed class StaticBatcher(bool bake = false) : IDisposable
{
    public const int StillFramesToMerge = 30;

    /// <summary>Frames to wait after a renderer becomes still before merging, so a scene's worth merges at once.</summary>
    public const int GatherFrames = 10;

    public const int SweepInterval = 600;

    private sealed class Track
    {
        public Matrix4x4 Transform;
        public Engine.Render.Material? Material;
        public Engine.Render.Mesh? Mesh;
        public int StillFrames;
        public bool Moves;
        public bool Pending;
        public StaticBatch? Batch;
        public long Seen;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Engine.Render.Material, StaticBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _pending = new();
    private readonly List<MeshRenderer> _sweep = new();
    private long _frame;
    private long _lastPending;

    public Dictionary<Engine.Render.Material, StaticBatch>.ValueCollection Batches => _batches.Values;

    /// <summary>How many times a batch was (re)built, for diagnostics.</summary>
    public int RebuildCount { get; private set; }

    public void BeginFrame() => _frame++;

    /// <summary>Records a renderer seen this frame; returns the batch that may draw it (its validity is settled in <see cref="EndFrame"/>).</summary>
    public StaticBatch? Observe(MeshRenderer r, Engine.Render.Mesh mesh, Engine.Render.Material material, in Matrix4x4 toWorld, bool transparent)
    {
        if (!_tracks.TryGetValue(r, out var t))
        {
            t = new Track { Transform = toWorld, Material = material, Mesh = mesh };
            _tracks.Add(r, t);
        }
        else if (t.Transform != toWorld || !ReferenceEquals(t.Material, material) || !ReferenceEquals(t.Mesh, mesh))
        {
            t.Transform = toWorld;
            t.Material = material;
            t.Mesh = mesh;
            t.StillFrames = 0;
            t.Moves = true;
            if (t.Batch is { } b) b.Valid = false;
        }
        else t.StillFrames++;
        t.Seen = _frame;
        if (!t.Moves && !transparent && t.Batch is null && !t.Pending && t.StillFrames >= StillFramesToMerge)
        {
            t.Pending = true;
            _pending.Add(r);
            _lastPending = _frame;
        }
        return t.Batch;
    }

    /// <summary>Settles which batches hold this frame, rebuilds broken ones and merges newly still renderers.</summary>
    public void EndFrame()
    {
        foreach (var batch in _batches.Values)
        {
            if (!batch.Valid) continue;
            if (batch.Baked && batch.BakedUnlit != batch.Material.Unlit) { batch.Valid = false; continue; }
            foreach (var m in batch.Members)
                if (_tracks[m].Seen != _frame) { batch.Valid = false; break; }
        }
        if (_pending.Count > 0 && _frame - _lastPending >= GatherFrames) MergePending();
        else RebuildBroken();
        if (_frame % SweepInterval == 0) Sweep();
    }

    private void RebuildBroken()
    {
        StaticBatch? broken = null;
        foreach (var batch in _batches.Values)
            if (!batch.Valid) { broken = batch; break; }
        if (broken is null) return;
        // One batch per frame at most; the others are drawn member by member meanwhile.
        broken.Members.RemoveAll(m => Leaves(m));
        if (broken.Members.Count == 0)
        {
            broken.Dispose();
            _batches.Remove(broken.Material);
            return;
        }
        broken.Rebuild(bake);
        RebuildCount++;
    }

    /// <summary>A member leaves its batch for good when it moved or was not seen (hidden or gone).</summary>
    private bool Leaves(MeshRenderer m)
    {
        var t = _tracks[m];
        if (!t.Moves && t.Seen == _frame) return false;
        t.Moves = true;
        t.Batch = null;
        return true;
    }

    private void MergePending()
    {
        foreach (var r in _pending)
        {
            var t = _tracks[r];
            t.Pending = false;
            if (t.Moves || t.Seen != _frame || t.Material is null) continue;
            if (!_batches.TryGetValue(t.Material, out var batch))
            {
                batch = new StaticBatch(t.Material);
                _batches.Add(t.Material, batch);
            }
            batch.Members.Add(r);
            batch.Valid = false;
        }
        _pending.Clear();
        foreach (var batch in _batches.Values)
        {
            if (batch.Valid) continue;
            batch.Members.RemoveAll(m => Leaves(m));
            if (batch.Members.Count == 0) continue;
            foreach (var m in batch.Members) _tracks[m].Batch = batch;
            batch.Rebuild(bake);
            RebuildCount++;
        }
    }

    /// <summary>Forgets renderers not seen this frame that belong to no batch (destroyed ones, mostly).</summary>
    private void Sweep()
    {
        _sweep.Clear();
        foreach (var (r, t) in _tracks)
            if (t.Seen != _frame && t.Batch is null && !t.Pending) _sweep.Add(r);
        foreach (var r in _sweep) _tracks.Remove(r);
    }

    /// <summary>Drops every batch and track (a new scene, or the renderer closing).</summary>
    public void Dispose()
    {
        foreach (var batch in _batches.Values) batch.Dispose();
        _batches.Clear();
        _tracks.Clear();
        _pending.Clear();
    }
}
