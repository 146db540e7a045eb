namespace Grillside.Desktop.Replay;

/// <summary>The recording's fixed numbers; docs/recording-format.md describes the layout they belong to.</summary>
internal static class SessionFormat
{
    /// <summary>The file's first four bytes, "GRSR".</summary>
    public static ReadOnlySpan<byte> Magic => "GRSR"u8;

    /// <summary>The layout this build writes and the only one it reads; any change to the layout moves it on.</summary>
    public const byte Version = 1;

    /// <summary>Frames between two digests of the world's state; every digest closes a block.</summary>
    public const int DigestInterval = 60;

    /// <summary>The largest recording read (about 80 hours of play): anything bigger is not a recording.</summary>
    public const int MaxFileBytes = 256 * 1024 * 1024;

    /// <summary>The largest block or header read: a length above it is damage, not data.</summary>
    public const int MaxBlockBytes = 16 * 1024 * 1024;

    /// <summary>Whole pixel coordinates below this size take the short form.</summary>
    public const float WholeCoordinateLimit = 1 << 20;

    /// <summary>The coded number that says an exact 4-byte coordinate follows (no short form codes to it).</summary>
    public const ulong ExactCoordinate = 1;
}
