namespace Grillside.Desktop.Replay;

/// <summary>What the game asked an outside service (or what a service delivered), in the order the game
/// asks: a replay answers each from the recording, and a different question is a divergence.</summary>
internal enum OutsideQuestion : byte
{
    AdIsLoaded = 1,
    OpenUrl = 2,
    ShareTargetExists = 3,
    ShareOpen = 4,

    /// <summary>The share sheet delivered a request's result (the game's handler ran).</summary>
    ShareDelivered = 5,
    RuntimeActivity = 6,
    RuntimeCall = 7,
    RuntimeCallInt = 8,
    RuntimeGetString = 9,
    ClockNow = 10,
    FolderExists = 11,
    FolderDelete = 12,
    FolderWrite = 13,
    FolderList = 14,
    FolderAcceptsInNames = 15,
    CaptureWidth = 16,
    CaptureHeight = 17,
    CaptureToFile = 18,
    CaptureRead = 19,
    CaptureEncode = 20,
}
