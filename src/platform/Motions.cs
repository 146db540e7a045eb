using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;

namespace Grillside.Game.Platform;

/// <summary>Short forms of the motion requests the game makes, so each call site reads as its intent.</summary>
public static class Motions
{
    /// <summary>A completion running <paramref name="operation"/> on a component of <paramref name="target"/>.</summary>
    public static MotionCompletion Then(GameObject target, string operation, object? argument = null) => new(operation, target, argument);

    public static ActiveMotion MoveTo(GameObject o, Vector3 position, float seconds, MotionCompletion? completion = null) =>
        o.World.Motions.Request(MotionRequest.MoveTo(o, position, seconds, MotionSpace.World, completion));

    public static ActiveMotion MoveToLocal(GameObject o, Vector3 position, float seconds, MotionCompletion? completion = null) =>
        o.World.Motions.Request(MotionRequest.MoveTo(o, position, seconds, MotionSpace.Local, completion));

    public static ActiveMotion ScaleTo(GameObject o, Vector3 scale, float seconds, Easing easing = Easing.Linear, MotionCompletion? completion = null) =>
        o.World.Motions.Request(MotionRequest.ScaleTo(o, scale, seconds, completion) with { Easing = easing });
}
