using System.Numerics;

namespace Grillside.Engine.Physics;

/// <summary>A box collider with an authored centre and size in local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Vector3 LocalCenter => Center;

    public override Vector3 LocalSize => Size;
}
