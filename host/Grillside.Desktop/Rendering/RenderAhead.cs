using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The first scene's drawing prepared on workers while the window opens: every active renderer's mesh in
/// raylib's arrays (<see cref="PreparedMesh"/>) and the still geometry merged per material as the first frame
/// will merge it (<see cref="MergedGeometry"/>), so that frame only uploads. <see cref="Start"/> reads the
/// scene on the thread that builds it, before the world is handed over; the work itself runs on the pool and
/// uses only what was read then. What the first frame finds different (an object that moved or turned out to
/// move, another material) is simply made again there: a merge is used only when it matches the batch whole.
/// Disposing waits for the work and frees whatever was never taken.
/// </summary>
internal sealed class RenderAhead : IDisposable
{
    private readonly Dictionary<int, Task<PreparedMesh>> _meshes = new();
    private readonly Dictionary<Material, Task<MergedGeometry>> _merges = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Starts preparing the loaded scene of <paramref name="world"/>, walked as the draw list walks it, with the
    /// light baked into the merges when <paramref name="bake"/> (as the scene shaders normally allow).
    /// </summary>
    public void Start(World world, bool bake)
    {
        var active = new List<GameObject>();
        world.Objects.CollectActive(active);
        var reach = new MotionReach();
        reach.Read(world);
        var still = new Dictionary<Material, List<(Mesh, Matrix4x4)>>(ReferenceEqualityComparer.Instance);
        foreach (var o in active)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not MeshRenderer { IsDestroyed: false, Enabled: true, Mesh: { } mesh, Material: { } material }) continue;
                if (!_meshes.ContainsKey(mesh.Id)) _meshes.Add(mesh.Id, Task.Run(() => MeshUploader.PrepareWelded(mesh)));
                if (mesh.Indices.Length == 0 || SurfaceMaterial.IsTransparent(material) || reach.MayMove(o)) continue;
                if (!still.TryGetValue(material, out var made)) still.Add(material, made = new List<(Mesh, Matrix4x4)>());
                made.Add((mesh, o.LocalToWorld));
            }
        }
        foreach (var (material, made) in still)
        {
            var members = made.ToArray();
            bool unlit = material.Unlit;
            _merges.Add(material, Task.Run(() => MergedGeometry.Weld(members, bake, unlit)));
        }
    }

    /// <summary>The prepared mesh of <paramref name="mesh"/> (once: the caller owns it), or null; a failure to prepare it is thrown here.</summary>
    public PreparedMesh? TakeMesh(Mesh mesh) => _meshes.Remove(mesh.Id, out var preparing) ? preparing.GetAwaiter().GetResult() : null;

    /// <summary>The still geometry of <paramref name="material"/> merged ahead (once: the caller owns it), or null.</summary>
    public MergedGeometry? TakeMerge(Material material) => _merges.Remove(material, out var merging) ? merging.GetAwaiter().GetResult() : null;

    public void Dispose()
    {
        foreach (var preparing in _meshes.Values) Free(preparing);
        foreach (var merging in _merges.Values) Free(merging);
        _meshes.Clear();
        _merges.Clear();
    }

    private static void Free(Task<PreparedMesh> preparing)
    {
        try { preparing.GetAwaiter().GetResult().Free(); }
        catch (ArgumentException) { } // A mesh that cannot be drawn, never asked for.
    }

    private static void Free(Task<MergedGeometry> merging)
    {
        try { merging.GetAwaiter().GetResult().Mesh.Free(); }
        catch (ArgumentException) { }
    }
}
