using System.Numerics;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Replay;

/// <summary>One engine frame of a recording: its delta, the screen, focus and pointer as the host left
/// them, the reports waiting for it, and the ad notifications its main-thread queue ran.</summary>
internal sealed class RecordedFrame
{
    public double Delta { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public bool Focus { get; init; }
    public Vector2 Position { get; init; }
    public PointerReport[] Pointer { get; init; } = [];
    public KeyReport[] Keys { get; init; } = [];
    public List<QueuedNotice> Queued { get; } = [];
}
