using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;

namespace Grillside.Desktop.Rendering;

/// <summary>Gathers the frame's mesh renderers into an opaque list and a back-to-front transparent list; the lists are reused between frames.</summary>
internal sealed class DrawList(MeshCache meshes)
{
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    public List<DrawItem> Opaque { get; } = new();

    public List<DrawItem> Transparent { get; } = new();

    public List<ParticleSystem> Particles { get; } = new();

    public void Collect(World world, Vector3 cameraPosition)
    {
        Opaque.Clear();
        Transparent.Clear();
        Particles.Clear();
        foreach (var o in world.Objects.Active())
        {
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed || !c.Enabled) continue;
                if (c is ParticleSystem ps)
                {
                    if (ps.Particles.Count > 0) Particles.Add(ps);
                    continue;
                }
                if (c is not MeshRenderer { Mesh: { } mesh, Material: { } material }) continue;
                var gpu = meshes.Get(mesh);
                if (gpu.Chunks.Length == 0) continue;
                var toWorld = o.LocalToWorld;
                var center = Vector3.Transform(gpu.LocalCenter, toWorld);
                // System.Numerics matrices act on row vectors (v · M); raylib's on column vectors.
                var item = new DrawItem(gpu, material, Matrix4x4.Transpose(toWorld), Vector3.DistanceSquared(center, cameraPosition));
                (SurfaceMaterial.IsTransparent(material) ? Transparent : Opaque).Add(item);
            }
        }
        Transparent.Sort(FarthestFirst);
    }
}
