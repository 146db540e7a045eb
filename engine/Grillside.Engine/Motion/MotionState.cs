using System.Numerics;

namespace Grillside.Engine.Motion;

/// <summary>A running motion as the per-frame step reads it: everything the step needs in one
/// 48-byte struct of the service's run list, so a frame walks one array instead of following each
/// motion's request, and writes its object's pose by index into the world's pose store. It holds
/// no reference (the object is the handle's, read on the paths that need more than its index), so
/// the collector never scans the run list.</summary>
internal struct MotionState
{
    public const byte Finished = 1, Paused = 2, Inactive = 4, Unchecked = 8, Other = 16;
    /// <summary>The hold flags that keep a motion from moving.</summary>
    public const byte Stopped = Finished | Paused | Inactive;
    public const byte HasCompletion = 1;

    public double Elapsed;
    /// <summary>The start value, and the end value less the start (rotate by: the degrees added).</summary>
    public Vector3 Start, Span;
    public float Seconds;
    /// <summary>The target's index in the world's pose store; written through only while the
    /// target is known to be alive (checked after every change of the hierarchy).</summary>
    public int Pose;
    /// <summary>What the step writes, read again with <see cref="Inactive"/> whenever the hierarchy changed.</summary>
    public PoseWrite Write;
    public byte Easing;
    /// <summary>The loop mode, or <see cref="MotionProgress.InstantEnd"/> or <see cref="MotionProgress.InstantLoop"/> for a motion of no duration.</summary>
    public byte Run;
    /// <summary><see cref="Finished"/>, <see cref="Paused"/> and <see cref="Inactive"/> (the target
    /// was not active in the hierarchy when last checked): the step moves only a motion with none of
    /// them. <see cref="Unchecked"/>: its object was already destroyed when it was requested, so the
    /// first step drops it; <see cref="Other"/>:
    /// it writes something other than a local position or scale, or its curve is not straight
    /// (see <see cref="MotionProgress.IsStraight"/>). The step's plain path takes only
    /// a motion whose hold is 0.</summary>
    public byte Hold;
    /// <summary>The request's <see cref="MotionKind"/>, the slot it holds.</summary>
    public byte Kind;
    /// <summary><see cref="HasCompletion"/>, so an ending reads the handle only when there is a completion.</summary>
    public byte Flags;
}
