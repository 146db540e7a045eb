namespace Grillside.Engine.Motion;

/// <summary>An object's unfinished motions are kept one slot per <see cref="MotionKind"/>, in its
/// world's pose store next to its pose.</summary>
internal static class MotionSlots
{
    /// <summary>One slot per kind of motion.</summary>
    public const int Count = 4;
}
