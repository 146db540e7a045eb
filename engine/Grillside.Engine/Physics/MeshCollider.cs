using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Engine.Physics;

/// <summary>A collider shaped after the object's mesh: the oriented box of the mesh's bounds.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh whose bounds give the shape; when null, the object's renderer's mesh.</summary>
    public Mesh? Mesh { get; set; }

    private Mesh? Source => Mesh ?? GameObject.GetComponent<MeshRenderer>()?.Mesh;

    public override Vector3 LocalCenter => Source is { } m ? (m.BoundsMin + m.BoundsMax) * 0.5f : Vector3.Zero;

    public override Vector3 LocalSize => Source is { } m ? m.BoundsMax - m.BoundsMin : Vector3.Zero;
}
