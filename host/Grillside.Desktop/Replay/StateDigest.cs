namespace Grillside.Desktop.Replay;

/// <summary>The digest of a world's state after a frame: one 64-bit hash per part (see <see cref="DigestPart"/>).</summary>
internal readonly record struct StateDigest(ulong Poses, ulong Active, ulong Preferences, ulong Counters, ulong Log)
{
    public ulong this[DigestPart part] => part switch
    {
        DigestPart.Poses => Poses,
        DigestPart.Active => Active,
        DigestPart.Preferences => Preferences,
        DigestPart.Counters => Counters,
        _ => Log,
    };

    /// <summary>The first part in which the two differ, or null when they are the same.</summary>
    public DigestPart? FirstDifference(StateDigest other)
    {
        foreach (var part in Enum.GetValues<DigestPart>())
            if (this[part] != other[part]) return part;
        return null;
    }

    public void Write(SessionBuffer into)
    {
        into.UInt64(Poses);
        into.UInt64(Active);
        into.UInt64(Preferences);
        into.UInt64(Counters);
        into.UInt64(Log);
    }

    public static StateDigest Read(ref SessionBytes from) => new(from.UInt64(), from.UInt64(), from.UInt64(), from.UInt64(), from.UInt64());
}
