using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Motion;

/// <summary>A motion the service is running: its request, its progress and the values it interpolates between.</summary>
public sealed class ActiveMotion
{
    internal ActiveMotion(MotionRequest request, long createdFrame)
    {
        Request = request;
        CreatedFrame = createdFrame;
        var o = request.Target;
        bool local = request.Space == MotionSpace.Local;
        switch (request.Kind)
        {
            case MotionKind.MoveTo:
                StartValue = local ? o.LocalPosition : o.Position;
                EndValue = request.Value;
                break;
            case MotionKind.ScaleTo:
                StartValue = o.LocalScale;
                EndValue = request.Value;
                break;
            case MotionKind.RotateTo:
                StartValue = local ? o.LocalEulerAngles : o.EulerAngles;
                EndValue = ShorterWay(StartValue, request.Value);
                break;
            case MotionKind.RotateBy:
                StartRotation = local ? o.LocalRotation : o.Rotation;
                EndValue = request.Value;
                break;
        }
    }

    public MotionRequest Request { get; }

    public GameObject Target => Request.Target;

    /// <summary>Seconds of unpaused progress so far.</summary>
    public double Elapsed { get; internal set; }

    public bool Paused { get; internal set; }

    /// <summary>Set once the motion has ended (its completion may still be running) or was discarded.</summary>
    public bool Finished { get; internal set; }

    internal long CreatedFrame { get; }

    /// <summary>The value taken when the motion first started (position, Euler angles or scale).</summary>
    public Vector3 StartValue { get; }

    /// <summary>The value the motion heads for (for rotate-to, the target adjusted to turn the shorter way).</summary>
    public Vector3 EndValue { get; }

    internal Quaternion StartRotation { get; } = Quaternion.Identity;

    /// <summary>Per axis: a target more than 180° below the start is taken 360° higher, more than 180° above it 360° lower.</summary>
    public static Vector3 ShorterWay(Vector3 start, Vector3 target) =>
        new(Axis(start.X, target.X), Axis(start.Y, target.Y), Axis(start.Z, target.Z));

    private static float Axis(float start, float target)
    {
        float d = target - start;
        if (d < -180f) return target + 360f;
        if (d > 180f) return target - 360f;
        return target;
    }

    /// <summary>The eased fraction of the way from start to end after <see cref="Elapsed"/> seconds,
    /// and whether a non-looping motion has reached its end.</summary>
    internal (float Fraction, bool Done) Progress()
    {
        double d = Request.Seconds;
        if (d <= 0) return (1f, Request.Loop == LoopMode.None);
        switch (Request.Loop)
        {
            case LoopMode.None:
            {
                bool done = Elapsed + Timing.FrameClock.Epsilon >= d;
                float t = done ? 1f : (float)(Elapsed / d);
                return (EasingCurves.Evaluate(Request.Easing, t), done);
            }
            case LoopMode.Restart:
            {
                double phase = Elapsed % d;
                return (EasingCurves.Evaluate(Request.Easing, (float)(phase / d)), false);
            }
            default:
            {
                long leg = (long)Math.Floor(Elapsed / d);
                float within = (float)((Elapsed - leg * d) / d);
                // The way back mirrors the way forward in time.
                float t = leg % 2 == 0 ? within : 1f - within;
                return (EasingCurves.Evaluate(Request.Easing, t), false);
            }
        }
    }

    /// <summary>Sets the target's value for the current progress; true when a non-looping motion has reached its end.</summary>
    internal bool Apply()
    {
        var (f, done) = Progress();
        var o = Target;
        bool local = Request.Space == MotionSpace.Local;
        switch (Request.Kind)
        {
            case MotionKind.MoveTo:
            {
                var v = StartValue + (EndValue - StartValue) * f;
                if (local) o.LocalPosition = v; else o.Position = v;
                break;
            }
            case MotionKind.ScaleTo:
                o.LocalScale = StartValue + (EndValue - StartValue) * f;
                break;
            case MotionKind.RotateTo:
            {
                var q = Rotations.FromEuler(StartValue + (EndValue - StartValue) * f);
                if (local) o.LocalRotation = q; else o.Rotation = q;
                break;
            }
            case MotionKind.RotateBy:
            {
                var q = Quaternion.Normalize(StartRotation * Rotations.FromEuler(EndValue * f));
                if (local) o.LocalRotation = q; else o.Rotation = q;
                break;
            }
        }
        return done;
    }
}
