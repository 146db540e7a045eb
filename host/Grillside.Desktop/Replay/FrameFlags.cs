namespace Grillside.Desktop.Replay;

/// <summary>What a frame record carries beyond its tag: each flag says a field follows or a value changed.</summary>
[Flags]
internal enum FrameFlags : byte
{
    None = 0,

    /// <summary>The delta is the previous frame's; no bytes follow for it.</summary>
    SameDelta = 1,

    /// <summary>The delta is written as 8 bytes (it is not exactly a 4-byte float).</summary>
    WideDelta = 2,

    /// <summary>The screen size follows.</summary>
    Screen = 4,

    /// <summary>The window gained or lost the focus.</summary>
    FocusToggled = 8,

    /// <summary>The pointer's position follows.</summary>
    Position = 16,

    /// <summary>Pointer and key reports follow.</summary>
    Reports = 32,
}
