using System.Numerics;

namespace Grillside.Engine.Input;

/// <summary>
/// The primary pointer (mouse or touch, one and the same). The host reports presses, releases and
/// moves as they happen; at each frame start they become that frame's window. Inside a physics step
/// <see cref="WentDown"/> and <see cref="WentUp"/> answer for everything since the previous physics step
/// instead, so a frame without a physics step loses neither its press nor its release.
/// </summary>
public sealed class PointerInput
{
    private readonly List<PointerEvent> _incoming = new();
    private readonly PointerWindow _frame = new();
    private readonly PointerWindow _sinceStep = new();
    private bool _inStep;

    /// <summary>Current pointer position in screen pixels (origin top-left).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the button is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>This frame's presses and releases, in order.</summary>
    public PointerWindow Frame => _frame;

    /// <summary>The button went down: during this frame, or since the previous physics step when asked inside one.</summary>
    public bool WentDown => _inStep ? _sinceStep.WentDown : _frame.WentDown;

    /// <summary>The button went up (and stayed up): during this frame, or since the previous physics step when asked inside one.</summary>
    public bool WentUp => _inStep ? _sinceStep.WentUp : _frame.WentUp;

    /// <summary>Host: the button went down at <paramref name="position"/>.</summary>
    public void Press(Vector2 position)
    {
        Position = position;
        _incoming.Add(new PointerEvent(true, position));
    }

    /// <summary>Host: the button went up at <paramref name="position"/>.</summary>
    public void Release(Vector2 position)
    {
        Position = position;
        _incoming.Add(new PointerEvent(false, position));
    }

    /// <summary>Host: the pointer moved.</summary>
    public void Move(Vector2 position) => Position = position;

    /// <summary>Host: moves the presses and releases reported since the last frame into <paramref name="into"/>
    /// instead of the next frame, for something drawn in front of the game (a full-window ad, the share
    /// sheet) to handle; the host reports again those it lets through.</summary>
    public void TakeReported(List<PointerEvent> into)
    {
        into.AddRange(_incoming);
        _incoming.Clear();
    }

    internal void BeginFrame()
    {
        _frame.Clear();
        foreach (var e in _incoming)
        {
            _frame.Add(e);
            _sinceStep.Add(e);
            IsHeld = e.Down;
        }
        _incoming.Clear();
    }

    internal void BeginStep() => _inStep = true;

    internal void EndStep()
    {
        _inStep = false;
        _sinceStep.Clear();
    }
}
