using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Physics;

/// <summary>
/// A body the physics step moves. A kinematic body is moved only by the game (motions) and still
/// raises contacts; a dynamic body falls when <see cref="UseGravity"/> is on and comes to rest on
/// non-trigger colliders of objects that have no body (the static world). Bodies do not rotate.
/// A body whose step leaves it exactly as it was sleeps (see <see cref="IsSleeping"/>).
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _useGravity;
    private bool _isKinematic;
    private Vector3 _velocity;
    private float _toppleDegrees;
    private float _toppleSpeed = 300f;

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Changes++; }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; Changes++; }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; Changes++; }
    }

    /// <summary>True once the body has stood on something for a step.</summary>
    public bool IsResting { get; internal set; }

    /// <summary>How far a thin body (a slice standing on its edge) tips over about the world z axis once
    /// it lands, in degrees; positive tips its top towards −x. 0: it stays as it lands.</summary>
    public float ToppleDegrees
    {
        get => _toppleDegrees;
        set { _toppleDegrees = value; Changes++; }
    }

    /// <summary>How fast it tips, in degrees per second.</summary>
    public float ToppleSpeed
    {
        get => _toppleSpeed;
        set { _toppleSpeed = value; Changes++; }
    }

    /// <summary>How far it has tipped so far, in degrees.</summary>
    public float Toppled { get; internal set; }

    /// <summary>True while the physics step passes the body by: its last step left its pose, velocity
    /// and tipping exactly as they were, and nothing its step depends on has changed since (its own
    /// pose or a parent's, its settings, its collider, the static world or the gravity). Any such
    /// change wakes it at the next step, which then runs exactly as it would have.</summary>
    public bool IsSleeping => Sleep.Asleep && Sleep.Changes == Changes;

    /// <summary>Moves on with every change made through this type's settings.</summary>
    internal int Changes;

    /// <summary>The step's own write of the velocity, which changes nothing the step depends on from outside.</summary>
    internal void StepVelocity(Vector3 v) => _velocity = v;

    internal BodySleep Sleep;

    protected internal override void OnCloned() => Sleep = default;
}
