namespace Grillside.Game.Platform;

/// <summary>How a share sheet ended.</summary>
public enum ShareResult
{
    /// <summary>A target completed the share.</summary>
    Shared,

    /// <summary>The player closed the sheet without sharing.</summary>
    NotShared,

    /// <summary>The file was handed to another program whose outcome is not known.</summary>
    Undetermined,
}
