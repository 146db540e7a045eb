using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Physics;

/// <summary>
/// A body the physics step moves. A kinematic body is moved only by the game (motions) and still
/// raises contacts; a dynamic body falls when <see cref="UseGravity"/> is on and comes to rest on
/// non-trigger colliders of objects that have no body (the static world). Bodies do not rotate.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool UseGravity { get; set; }

    public bool IsKinematic { get; set; }

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>True once the body has stood on something for a step.</summary>
    public bool IsResting { get; internal set; }

    /// <summary>How far a thin body (a slice standing on its edge) tips over about the world z axis once
    /// it lands, in degrees; positive tips its top towards −x. 0: it stays as it lands.</summary>
    public float ToppleDegrees { get; set; }

    /// <summary>How fast it tips, in degrees per second.</summary>
    public float ToppleSpeed { get; set; } = 300f;

    /// <summary>How far it has tipped so far, in degrees.</summary>
    public float Toppled { get; internal set; }
}
