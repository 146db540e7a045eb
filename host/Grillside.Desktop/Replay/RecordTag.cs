namespace Grillside.Desktop.Replay;

/// <summary>The kind of each record in a block; the first byte of the record.</summary>
internal enum RecordTag : byte
{
    /// <summary>A frame starts: its delta, and the screen, focus, pointer and keys as the host left them for it.</summary>
    Frame = 1,

    /// <summary>An outside notification ran at a place of the main-thread queue's run in this frame.</summary>
    Queued = 2,

    /// <summary>An outside service answered the game (or the share sheet delivered a result).</summary>
    Answer = 3,

    /// <summary>The digest of the world's state after a frame.</summary>
    Digest = 4,

    /// <summary>The session ended: its frame count and the digest after its last frame.</summary>
    End = 5,
}
