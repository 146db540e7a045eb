namespace Grillside.Engine.Scene;

/// <summary>What a pose write touches besides the value itself: the local pose's version, whether
/// the cached world values are stale and whether the object has children, in 8 bytes, so a write
/// reads and writes one small entry and marks a leaf stale without visiting its object.</summary>
internal struct PoseState
{
    public const byte PoseStale = 1, MatrixStale = 2, AllStale = PoseStale | MatrixStale;

    /// <summary>Moves on with every write of the local pose; compared only for equality.</summary>
    public uint LocalVersion;
    /// <summary><see cref="PoseStale"/> and <see cref="MatrixStale"/>: which cached world values must be recomputed.</summary>
    public byte Stale;
    /// <summary>1 while the object has children, whose world values a write must also mark stale.</summary>
    public byte Branch;
}
