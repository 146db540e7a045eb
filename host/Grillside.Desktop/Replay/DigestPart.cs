namespace Grillside.Desktop.Replay;

/// <summary>The parts of the world's state a digest covers, in the order they are compared.</summary>
internal enum DigestPart
{
    /// <summary>Every object's local position, rotation and scale.</summary>
    Poses,

    /// <summary>Every object's active flag, and the shape of the hierarchy.</summary>
    Active,

    /// <summary>The stored preferences the game keeps (not the host's window placement).</summary>
    Preferences,

    /// <summary>The four counters of a level: picked, sliceable and cut ingredients, and the skewer's next place.</summary>
    Counters,

    /// <summary>How many lines the game has written to its log.</summary>
    Log,
}
