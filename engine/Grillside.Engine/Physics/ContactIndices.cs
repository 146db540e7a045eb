namespace Grillside.Engine.Physics;

/// <summary>Two colliders' places in a physics step's list, first the lower: a pair whose contact begins.</summary>
internal struct ContactIndices
{
    public int First;
    public int Second;

    /// <summary>Pair order: by the first index, then the second.</summary>
    public readonly bool After(in ContactIndices other) => First != other.First ? First > other.First : Second > other.Second;
}
