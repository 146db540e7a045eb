namespace Grillside.Desktop.Replay;

/// <summary>Which outside services the recorded world had: a replay offers the same ones, since the game
/// behaves differently without one (it says so in its log, or skips what needs it).</summary>
[Flags]
internal enum OutsideServices
{
    None = 0,
    AdNetwork = 1,
    ShareSheet = 2,
    Links = 4,
    DeviceRuntime = 8,
    LocalClock = 16,
    DataFolder = 32,
    ScreenCapture = 64,
}
