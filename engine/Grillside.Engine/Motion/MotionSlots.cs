using System.Runtime.CompilerServices;

namespace Grillside.Engine.Motion;

/// <summary>An object's unfinished motions, one slot per <see cref="MotionKind"/>, held inline in the object.</summary>
[InlineArray(Count)]
internal struct MotionSlots
{
    /// <summary>One slot per kind of motion.</summary>
    public const int Count = 4;

    private ActiveMotion? _slot;
}
