using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Physics;

/// <summary>
/// A collider: an oriented box in the object's local space (centre and size, scaled by the object).
/// Switched on and off through <see cref="Component.Enabled"/>. A trigger raises contacts but never
/// blocks a falling body. A collider whose object has a zero scale axis takes part in nothing.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>A stable number for pairing contacts.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public bool IsTrigger { get; set; }

    /// <summary>Centre in local space.</summary>
    public abstract Vector3 LocalCenter { get; }

    /// <summary>Full size in local space.</summary>
    public abstract Vector3 LocalSize { get; }

    /// <summary>True when the collider is on and its object is live with a non-zero scale.</summary>
    public bool Participates => IsLive && HasScale();

    internal bool HasScale()
    {
        var s = GameObject.LossyScale;
        return s.X != 0 && s.Y != 0 && s.Z != 0;
    }

    /// <summary>What <see cref="HasScale"/> said when the physics step last gathered its colliders.</summary>
    internal bool HadScale;

    /// <summary>The collider as a box in world space.</summary>
    public OrientedBox WorldBox()
    {
        var o = GameObject;
        var center = LocalCenter;
        var size = LocalSize;
        // Most colliders stand still: the box is kept until the object's world pose or the
        // collider's own shape changes.
        if (_boxPoseVersion == o.PoseVersion && _boxCenter == center && _boxSize == size) return _box;
        var rot = o.Rotation;
        var s = o.LossyScale;
        var half = size * 0.5f * new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        _box = new OrientedBox(o.TransformPoint(center),
            Rotations.Rotate(Vector3.UnitX, rot), Rotations.Rotate(Vector3.UnitY, rot), Rotations.Rotate(Vector3.UnitZ, rot), half);
        _boxReach = half.Length();
        _boxCenter = center;
        _boxSize = size;
        _boxPoseVersion = o.PoseVersion;
        return _box;
    }

    /// <summary>The radius of the sphere around the world box's centre that holds it (the last
    /// <see cref="WorldBox"/> asked for).</summary>
    internal float WorldReach => _boxReach;

    private OrientedBox _box;
    private float _boxReach;
    private Vector3 _boxCenter;
    private Vector3 _boxSize;
    private long _boxPoseVersion = -1;

    /// <summary>The object's body, looked up when the physics step gathers its colliders.</summary>
    internal Rigidbody? Body;

    protected internal override void OnCloned()
    {
        // The copy stands on another object: nothing derived from the template's stays.
        _boxPoseVersion = -1;
        Body = null;
    }

    // What the contact pass saw of this collider at the last step it took part in: a pair of
    // colliders that both stand as they stood then touches or not as it did then.
    internal OrientedBox ContactBox;
    internal bool ContactTrigger;
    internal long ContactStep = -1;
    internal bool ContactMoved;

}
