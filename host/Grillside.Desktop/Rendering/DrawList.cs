using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Gathers the frame's mesh renderers into an opaque list and a back-to-front transparent list; the
/// lists are reused between frames. Merged, each opaque renderer that stands still is drawn through
/// its material's <see cref="StaticBatch"/>, what the camera cannot see is left out, and opaque draws
/// go nearest first; while the camera stands still, the batches draw only the triangles it may see,
/// nearest first. With <paramref name="bake"/>, the batches carry their light baked in.
/// Naive (for comparisons), every renderer is drawn on its own, as found.
/// </summary>
internal sealed class DrawList(MeshCache meshes, bool merge = true, bool bake = false) : IDisposable
{
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) =>
    {
        int c = b.DistanceSquared.CompareTo(a.DistanceSquared);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    // Nearest first, so that software GL's depth test rejects the pixels behind before shading them;
    // equal distances (the batches, which start at the eye's side) keep materials together.
    private static readonly Comparison<DrawItem> NearestFirst = (a, b) =>
    {
        int c = a.DistanceSquared.CompareTo(b.DistanceSquared);
        if (c != 0) return c;
        c = a.MaterialKey.CompareTo(b.MaterialKey);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private readonly StaticBatcher _batcher = new(bake, meshes.Ahead);
    private readonly List<GameObject> _active = new();
    private readonly List<(DrawItem Item, MeshRenderer Renderer, StaticBatch? Batch, Vector3 Center, float Radius)> _candidates = new();
    private readonly List<(MeshRenderer Renderer, StaticBatch Batch)> _merged = new();
    private readonly Dictionary<Engine.Render.Material, int> _materialKeys = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames the camera must stand still before the batches are trimmed to what it sees.</summary>
    public const int StillFramesToTrim = 3;

    private ViewFrustum _lastView;
    private Vector3 _lastEye;
    private int _stillFrames = -1;
    private long _viewVersion;

    public List<DrawItem> Opaque { get; } = new();

    public List<DrawItem> Transparent { get; } = new();

    public List<ParticleSystem> Particles { get; } = new();

    public StaticBatcher Batcher => _batcher;

    /// <summary>Renderers left out this frame because the camera could not see them.</summary>
    public int Culled { get; private set; }

    public void Collect(World world, Vector3 cameraPosition, in ViewFrustum view)
    {
        Opaque.Clear();
        Transparent.Clear();
        Particles.Clear();
        _candidates.Clear();
        _merged.Clear();
        Culled = 0;
        if (merge) _batcher.BeginFrame(world);
        world.Objects.CollectActive(_active);
        int order = 0;
        foreach (var o in _active)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed || !c.Enabled) continue;
                if (c is ParticleSystem ps)
                {
                    if (ps.Particles.Count > 0) Particles.Add(ps);
                    continue;
                }
                if (c is not MeshRenderer { Mesh: { } mesh, Material: { } material } renderer) continue;
                var toWorld = o.LocalToWorld;
                // Most renderers are the stall's and the street's, drawn through their batches: only noted as seen.
                if (merge && !SurfaceMaterial.IsTransparent(material) && _batcher.TryStillMerged(renderer, mesh, material, toWorld, out var held))
                {
                    _merged.Add((renderer, held));
                    continue;
                }
                var gpu = meshes.Get(mesh);
                if (gpu.Chunks.Length == 0) continue;
                var center = Vector3.Transform(gpu.LocalCenter, toWorld);
                bool transparent = SurfaceMaterial.IsTransparent(material);
                // System.Numerics matrices act on row vectors (v · M); raylib's on column vectors.
                var item = new DrawItem(gpu, material, Matrix4x4.Transpose(toWorld), Vector3.DistanceSquared(center, cameraPosition),
                    KeyOf(material), order++);
                if (!merge)
                {
                    (transparent ? Transparent : Opaque).Add(item);
                    continue;
                }
                var batch = _batcher.Observe(renderer, mesh, material, toWorld, transparent);
                float radius = gpu.LocalRadius * MaxScale(toWorld);
                if (transparent)
                {
                    if (view.MaySee(center, radius)) Transparent.Add(item);
                    else Culled++;
                }
                else _candidates.Add((item, renderer, batch, center, radius));
            }
        }
        if (merge)
        {
            _batcher.EndFrame();
            TrimToStillView(view, cameraPosition);
            // A batch that broke later in the frame (a member moved or went away) draws its members on their own.
            foreach (var (renderer, batch) in _merged)
            {
                if (batch.Valid) continue;
                var gpu = meshes.Get(renderer.Mesh!);
                var toWorld = renderer.GameObject.LocalToWorld;
                var center = Vector3.Transform(gpu.LocalCenter, toWorld);
                _candidates.Add((new DrawItem(gpu, renderer.Material!, Matrix4x4.Transpose(toWorld), Vector3.DistanceSquared(center, cameraPosition),
                    KeyOf(renderer.Material!), order++), renderer, batch, center, gpu.LocalRadius * MaxScale(toWorld)));
            }
            foreach (var (item, renderer, seen, center, radius) in _candidates)
            {
                // A renderer merged in this very frame (a scene's load) had no batch yet when it was seen:
                // it is drawn by its new batch, not a second time on its own.
                var batch = seen ?? _batcher.BatchOf(renderer);
                if (batch is { Valid: true }) continue;
                if (view.MaySee(center, radius)) Opaque.Add(item);
                else Culled++;
            }
            foreach (var batch in _batcher.Batches)
            {
                if (!batch.Valid || batch.Gpu.Chunks.Length == 0) continue;
                if (!view.MaySee(batch.Center, batch.Radius)) { Culled += batch.Members.Count; continue; }
                // A batch's nearest part may be right at the eye: it counts from there.
                float near = MathF.Max(0, Vector3.Distance(batch.Center, cameraPosition) - batch.Radius);
                Opaque.Add(new DrawItem(batch.Gpu, batch.Material, Matrix4x4.Identity, near * near, KeyOf(batch.Material), order++, batch.Baked));
            }
            Opaque.Sort(NearestFirst);
        }
        Transparent.Sort(FarthestFirst);
    }

    /// <summary>
    /// Once the camera has stood still for <see cref="StillFramesToTrim"/> frames, the batches draw only the
    /// triangles it may see (<see cref="VisibleTriangles"/>), and at once at a view they were trimmed for before
    /// (<see cref="TrimMemory"/>); the frame it moves again, they draw all of them.
    /// </summary>
    private void TrimToStillView(in ViewFrustum view, Vector3 eye)
    {
        if (_stillFrames >= 0 && view.SameAs(_lastView) && eye == _lastEye) _stillFrames++;
        else
        {
            _stillFrames = 0;
            _viewVersion++;
            _lastView = view;
            _lastEye = eye;
        }
        foreach (var batch in _batcher.Batches)
        {
            if (!batch.Valid || batch.TrimmedFor == _viewVersion) continue;
            // A view the camera stood at before is trimmed at once, as it was then: only its indices are written.
            if (_stillFrames < StillFramesToTrim && !batch.TryTrimAsBefore(view, eye, _viewVersion)) batch.ShowAll();
            else if (_stillFrames >= StillFramesToTrim) batch.TrimTo(view, eye, _viewVersion);
        }
    }

    private int KeyOf(Engine.Render.Material material)
    {
        if (!_materialKeys.TryGetValue(material, out int key))
        {
            // Materials of unloaded scenes would pile up: start the numbering afresh now and then.
            if (_materialKeys.Count >= 4096) _materialKeys.Clear();
            key = _materialKeys.Count;
            _materialKeys.Add(material, key);
        }
        return key;
    }

    /// <summary>The largest axis scale of a row-vector transform (the lengths of its first three rows).</summary>
    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public void Dispose() => _batcher.Dispose();
}
