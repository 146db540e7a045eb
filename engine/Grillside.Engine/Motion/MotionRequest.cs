using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Motion;

/// <summary>
/// One scripted motion handed to the <see cref="MotionService"/>. Requests compare by value,
/// argument by argument: that equality is what the service's duplicate rule uses.
/// </summary>
/// <param name="Target">The object moved.</param>
/// <param name="Kind">What is changed.</param>
/// <param name="Value">Target position, Euler angles (degrees), scale, or degrees added (rotate by).</param>
/// <param name="Seconds">Duration of one run (one leg of a ping-pong), in seconds.</param>
/// <param name="Space">Whether <paramref name="Value"/> is in world space or in the parent's (local) space.</param>
/// <param name="Easing">How progress runs from start to end over the duration.</param>
/// <param name="Loop">Whether the motion ends, restarts, or goes back and forth until stopped.</param>
/// <param name="Completion">The operation run when a motion that does not loop ends, if any.</param>
public sealed record MotionRequest(
    GameObject Target,
    MotionKind Kind,
    Vector3 Value,
    float Seconds,
    MotionSpace Space = MotionSpace.World,
    Easing Easing = Easing.Linear,
    LoopMode Loop = LoopMode.None,
    MotionCompletion? Completion = null)
{
    // Argument by argument, as the record's generated comparison does, but without going through the
    // framework's comparers of the enums, Vector3 and float: their code cannot ship compiled ahead of
    // time with the engine, so a fresh process jitted some twenty methods at its first duplicate check.
    public bool Equals(MotionRequest? other) =>
        ReferenceEquals(this, other) || (other is not null
            && EqualityComparer<GameObject>.Default.Equals(Target, other.Target) && Kind == other.Kind
            && Value.Equals(other.Value) && Seconds.Equals(other.Seconds) && Space == other.Space
            && Easing == other.Easing && Loop == other.Loop && Equals(Completion, other.Completion));

    public override int GetHashCode() => HashCode.Combine(Target, Kind, Value, Seconds, Space, Easing, Loop, Completion);

    public static MotionRequest MoveTo(GameObject target, Vector3 position, float seconds, MotionSpace space = MotionSpace.World, MotionCompletion? completion = null) =>
        new(target, MotionKind.MoveTo, position, seconds, space, Completion: completion);

    public static MotionRequest RotateTo(GameObject target, Vector3 eulerDegrees, float seconds, MotionSpace space = MotionSpace.World, MotionCompletion? completion = null) =>
        new(target, MotionKind.RotateTo, eulerDegrees, seconds, space, Completion: completion);

    public static MotionRequest ScaleTo(GameObject target, Vector3 scale, float seconds, MotionCompletion? completion = null) =>
        new(target, MotionKind.ScaleTo, scale, seconds, MotionSpace.Local, Completion: completion);

    public static MotionRequest RotateBy(GameObject target, Vector3 degrees, float seconds, MotionSpace space = MotionSpace.World, MotionCompletion? completion = null) =>
        new(target, MotionKind.RotateBy, degrees, seconds, space, Completion: completion);
}
