using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Merges the renderers that never move per material (<see cref="StaticBatch"/>). What may move is read
/// from the scene (<see cref="MotionReach"/>: the characters, cars, knife, picks, skewer, drinks and
/// anything a script holds), so the rest, the stall and the street, is merged in the very frame it is
/// first seen (a scene's load) and stays merged while the world moves around it. Renderers first seen
/// in a later frame (shown for the first time) form batches of their own, so they never rebuild the
/// stall's. A merged renderer that moves after all, changes mesh or material, hides or goes away leaves
/// its batch, is drawn on its own from then on, and the batch is rebuilt without it. A batch whose members
/// are all gone (the scene was loaded again) is kept for a while, so the next scene's batch of the same
/// meshes in the same places takes its merged mesh over instead of merging again. Transparent
/// renderers are never merged: they must stay sorted back to front. With <paramref name="bake"/>, each
/// batch is lit once as it is merged (the light never moves), and rebuilt should its material turn lit or unlit.
/// </summary>
internal sealed class StaticBatcher(bool bake = false, RenderAhead? ahead = null) : IDisposable
{
    public const int SweepInterval = 600;

    private sealed class Track
    {
        public Matrix4x4 Transform;
        public Engine.Render.Material? Material;
        public Engine.Render.Mesh? Mesh;
        public bool Moves;
        public bool Pending;
        public StaticBatch? Batch;
        public long Seen;
    }

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> _batches = new();
    private readonly List<StaticBatch> _retired = new();
    private readonly Dictionary<Engine.Render.Material, StaticBatch> _gathering = new(ReferenceEqualityComparer.Instance);
    private readonly MotionReach _reach = new();
    private readonly List<MeshRenderer> _pending = new();
    private long _frame;
    private World? _world;
    private long _readFrame = -1;
    private Predicate<MeshRenderer>? _leaves;

    public List<StaticBatch> Batches => _batches;

    /// <summary>How many times a batch was (re)built, for diagnostics (a batch that takes a retired one's mesh over is not counted).</summary>
    public int RebuildCount { get; private set; }

    public void BeginFrame(World world)
    {
        _frame++;
        _world = world;
    }

    /// <summary>
    /// Records a renderer seen this frame that stands as it was merged, in a batch that holds so far: true then,
    /// with its batch, and the draw list need not look at it further unless the batch breaks later in the frame.
    /// False, with nothing recorded, otherwise (then <see cref="Observe"/> it).
    /// </summary>
    public bool TryStillMerged(MeshRenderer r, Engine.Render.Mesh mesh, Engine.Render.Material material, in Matrix4x4 toWorld,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out StaticBatch? batch)
    {
        batch = null;
        if (!_tracks.TryGetValue(r, out var t) || t.Batch is not { Valid: true } held || t.Seen == _frame || t.Transform != toWorld
            || !ReferenceEquals(t.Material, material) || !ReferenceEquals(t.Mesh, mesh)) return false;
        Seen(t);
        batch = held;
        return true;
    }

    /// <summary>Records a renderer seen this frame; returns the batch that may draw it (its validity is settled in <see cref="EndFrame"/>), none once it moves.</summary>
    public StaticBatch? Observe(MeshRenderer r, Engine.Render.Mesh mesh, Engine.Render.Material material, in Matrix4x4 toWorld, bool transparent)
    {
        if (!_tracks.TryGetValue(r, out var t))
        {
            t = new Track { Transform = toWorld, Material = material, Mesh = mesh };
            _tracks.Add(r, t);
            ReadSceneOnce();
            t.Moves = _reach.MayMove(r.GameObject);
            if (!t.Moves && !transparent)
            {
                t.Pending = true;
                _pending.Add(r);
            }
        }
        else if (t.Transform != toWorld || !ReferenceEquals(t.Material, material) || !ReferenceEquals(t.Mesh, mesh))
        {
            t.Transform = toWorld;
            t.Material = material;
            t.Mesh = mesh;
            t.Moves = true;
            if (t.Batch is { } b) b.Valid = false;
        }
        Seen(t);
        // A renderer that moves leaves its batch when the batch is rebuilt, which may be in this very frame:
        // it is drawn on its own from now on, not through the rebuilt batch that no longer holds it.
        return t.Moves ? null : t.Batch;
    }

    // A batch counts its members seen this frame, so that it is settled without looking each one up.
    private void Seen(Track t)
    {
        if (t.Seen != _frame) t.Batch?.NoteSeen(_frame);
        t.Seen = _frame;
    }

    /// <summary>The batch a renderer belongs to now, if any (one merged in this frame's <see cref="EndFrame"/> included).</summary>
    public StaticBatch? BatchOf(MeshRenderer r) => _tracks.TryGetValue(r, out var t) ? t.Batch : null;

    /// <summary>Settles which batches hold this frame, rebuilds broken ones and merges newly seen still renderers.</summary>
    public void EndFrame()
    {
        foreach (var batch in _batches)
        {
            if (!batch.Valid) continue;
            if (batch.Baked && batch.BakedUnlit != batch.Material.Unlit) { batch.Valid = false; continue; }
            if (!batch.AllSeenIn(_frame)) batch.Valid = false;
        }
        if (_pending.Count > 0) MergePending();
        else RebuildBroken();
        if (_frame % SweepInterval == 0) Sweep();
    }

    /// <summary>
    /// The scene is read when a renderer is first seen (a load, an object shown for the first time or made
    /// by a script), at most once a frame; a renderer it now reaches leaves its batch before it can move.
    /// </summary>
    private void ReadSceneOnce()
    {
        if (_readFrame == _frame || _world is null) return;
        _readFrame = _frame;
        _reach.Read(_world);
        foreach (var (r, t) in _tracks)
        {
            if (t.Moves || !_reach.MayMove(r.GameObject)) continue;
            t.Moves = true;
            if (t.Batch is { } b) b.Valid = false;
        }
    }

    private void RebuildBroken()
    {
        StaticBatch? broken = null;
        foreach (var batch in _batches)
            if (!batch.Valid) { broken = batch; break; }
        if (broken is null) return;
        // One batch per frame at most; the others are drawn member by member meanwhile.
        broken.Members.RemoveAll(_leaves ??= Leaves);
        if (broken.Members.Count == 0)
        {
            _batches.Remove(broken);
            Retire(broken);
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
        // What is first seen in one frame is merged apart from the batches already built.
        _gathering.Clear();
        foreach (var r in _pending)
        {
            var t = _tracks[r];
            t.Pending = false;
            if (t.Moves || t.Seen != _frame || t.Material is null) continue;
            if (!_gathering.TryGetValue(t.Material, out var batch))
            {
                batch = new StaticBatch(t.Material);
                _gathering.Add(t.Material, batch);
                _batches.Add(batch);
            }
            batch.Members.Add(r);
            batch.Valid = false;
        }
        _pending.Clear();
        _gathering.Clear();
        // The batches left without members first (a scene gone), so the new ones can take their meshes over.
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (batch.Valid) continue;
            batch.Members.RemoveAll(_leaves ??= Leaves);
            if (batch.Members.Count > 0) continue;
            _batches.RemoveAt(i);
            Retire(batch);
        }
        foreach (var batch in _batches)
        {
            if (batch.Valid) continue;
            foreach (var m in batch.Members) _tracks[m].Batch = batch;
            if (!Adopt(batch))
            {
                // The first scene's batches were merged ahead on a worker; one that differs now is merged here.
                var merged = ahead?.TakeMerge(batch.Material);
                if (merged is null || !batch.TryUse(merged, bake)) batch.Rebuild(bake);
                merged?.Mesh.Free();
                RebuildCount++;
            }
        }
    }

    private void Retire(StaticBatch batch)
    {
        batch.Members.Clear();
        batch.RetiredAt = _frame;
        _retired.Add(batch);
    }

    private bool Adopt(StaticBatch batch)
    {
        for (int i = 0; i < _retired.Count; i++)
        {
            if (!batch.TryAdopt(_retired[i], bake)) continue;
            _retired[i].Dispose();
            _retired.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Forgets renderers not seen this frame that belong to no batch (destroyed ones, mostly).</summary>
    private void Sweep()
    {
        for (int i = _retired.Count - 1; i >= 0; i--)
        {
            if (_frame - _retired[i].RetiredAt < SweepInterval) continue;
            _retired[i].Dispose();
            _retired.RemoveAt(i);
        }
        // A dictionary may lose entries while it is walked: no list of them is made (a frame allocates nothing).
        foreach (var (r, t) in _tracks)
            if (t.Seen != _frame && t.Batch is null && !t.Pending) _tracks.Remove(r);
    }

    /// <summary>Drops every batch and track (a new scene, or the renderer closing).</summary>
    public void Dispose()
    {
        foreach (var batch in _batches) batch.Dispose();
        foreach (var batch in _retired) batch.Dispose();
        _batches.Clear();
        _retired.Clear();
        _tracks.Clear();
        _pending.Clear();
    }
}
