namespace Grillside.Desktop.Input;

/// <summary>
/// The button and key events the window system reported since the last frame, in the order it reported
/// them. Filled from inside raylib's event poll by whichever route installed (<see cref="InputRoutes"/>),
/// drained by <see cref="DesktopInput"/> before each frame; both run on the main thread.
/// </summary>
internal static class RawInputQueue
{
    private static readonly List<RawInput> Queue = new(256);

    /// <summary>The events recorded since the last <see cref="Clear"/>, in order.</summary>
    public static IReadOnlyList<RawInput> Pending => Queue;

    public static void Add(RawInput e) => Queue.Add(e);

    public static void Clear() => Queue.Clear();
}
