using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>A failure an outside service threw, as a recording keeps it (type name and message) and a replay throws it again.</summary>
internal static class OutsideFailure
{
    public static TapeEntry Of(OutsideQuestion question, Exception e) =>
        new(0, question) { FailureType = e.GetType().Name, FailureMessage = e.Message };

    /// <summary>The exception to throw again: the same type for those the game tells apart, an <see cref="IOException"/> otherwise.</summary>
    public static Exception Recreate(TapeEntry entry) => entry.FailureType switch
    {
        nameof(RuntimeBridgeException) => new RuntimeBridgeException(entry.FailureMessage),
        nameof(UnauthorizedAccessException) => new UnauthorizedAccessException(entry.FailureMessage),
        nameof(ArgumentException) => new ArgumentException(entry.FailureMessage),
        nameof(InvalidOperationException) => new InvalidOperationException(entry.FailureMessage),
        nameof(NotSupportedException) => new NotSupportedException(entry.FailureMessage),
        _ => new IOException(entry.FailureMessage),
    };
}
