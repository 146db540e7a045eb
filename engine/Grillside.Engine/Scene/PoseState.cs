namespace Grillside.Engine.Scene;

/// <summary>What a pose write touches besides the value itself: the local pose's version and
/// whether the cached world values are stale, in 8 bytes, so a write reads and writes one small entry.</summary>
internal struct PoseState
{
    public const byte PoseStale = 1, MatrixStale = 2, AllStale = PoseStale | MatrixStale;

    /// <summary>Moves on with every write of the local pose; compared only for equality.</summary>
    public uint LocalVersion;
    /// <summary><see cref="PoseStale"/> and <see cref="MatrixStale"/>: which cached world values must be recomputed.</summary>
    public byte Stale;
}
