namespace Grillside.Engine.Motion;

/// <summary>What a running motion writes each frame: its kind and space folded into one case, so
/// the step picks the write with a single switch.</summary>
internal enum PoseWrite : byte
{
    // The two the step writes straight into the pose store come first.
    LocalPosition,
    LocalScale,
    Position,
    EulerAngles,
    LocalEulerAngles,
    TurnBy,
    LocalTurnBy,
}
