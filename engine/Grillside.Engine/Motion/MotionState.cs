using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Motion;

/// <summary>A running motion as the per-frame step reads it: everything the step needs in one
/// 64-byte struct of the service's run list, so a frame walks one array instead of following each
/// motion's request.</summary>
internal struct MotionState
{
    public const byte Finished = 1, Paused = 2, Inactive = 4;

    public GameObject Target;
    public double Elapsed;
    /// <summary>1 / <see cref="Seconds"/> (0 when that is not positive), so a frame multiplies where it would divide.</summary>
    public double PerSecond;
    /// <summary>The hierarchy version at which <see cref="Inactive"/> was last read; 0 when it must be read again.</summary>
    public long CheckedVersion;
    /// <summary>The start value, and the end value less the start (rotate by: the degrees added).</summary>
    public Vector3 Start, Span;
    public float Seconds;
    /// <summary>What the step writes, read again with <see cref="Inactive"/> whenever the hierarchy changed.</summary>
    public PoseWrite Write;
    public byte Easing;
    /// <summary>The loop mode, or <see cref="MotionProgress.InstantEnd"/> or <see cref="MotionProgress.InstantLoop"/> for a motion of no duration.</summary>
    public byte Run;
    /// <summary><see cref="Finished"/>, <see cref="Paused"/> and <see cref="Inactive"/> (the target
    /// was not active in the hierarchy at <see cref="CheckedVersion"/>): the step moves only a motion with none.</summary>
    public byte Hold;
}
