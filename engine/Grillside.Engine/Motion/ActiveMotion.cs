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
        Kind = (int)request.Kind;
        Completion = request.Completion;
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

    // The request's kind (the slot this handle reads its state from once ended) and completion,
    // kept here so neither needs the request.
    internal readonly int Kind;
    internal readonly MotionCompletion? Completion;

    // While the motion runs, its progress lives in the service's run list at Index. A motion that
    // ends in a step leaves its last progress in its object's slot (the step touches no handle);
    // when another motion takes that slot, or the motion is discarded, the value is kept here.
    internal MotionService? Service;
    internal int Index = -1;
    private double _elapsedAtEnd;
    private bool _finished;

    /// <summary>Seconds of unpaused progress so far.</summary>
    public double Elapsed
    {
        get
        {
            if (_finished) return _elapsedAtEnd;
            ref var slot = ref Target.MotionSlot(Kind);
            if (slot.Ended && ReferenceEquals(slot.Motion, this)) return slot.Elapsed;
            return Service!.ElapsedAt(Index);
        }
    }

    public bool Paused { get; internal set; }

    /// <summary>Set once the motion has ended (its completion may still be running) or was discarded.</summary>
    public bool Finished
    {
        get
        {
            if (_finished) return true;
            ref var slot = ref Target.MotionSlot(Kind);
            return slot.Ended && ReferenceEquals(slot.Motion, this);
        }
    }

    internal long CreatedFrame { get; }

    /// <summary>Leaves the run list with the progress it had.</summary>
    internal void End(double elapsed)
    {
        _finished = true;
        _elapsedAtEnd = elapsed;
        Index = -1;
    }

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
}
