using System.Numerics;

namespace Grillside.Engine.Input;

/// <summary>
/// The primary pointer (mouse or touch, one and the same). The host reports presses, releases and
/// moves as they happen; at each frame start they become that frame's window. Inside a physics step
/// <see cref="WentDown"/> and <see cref="WentUp"/> answer for everything since the previous physics step
/// instead, so a frame without a physics step loses neither its press nor its release.
/// <para>
/// Two streams come out of the reports. <see cref="Frame"/> holds the button's own presses and releases,
/// which the world dispatches to the UI and as taps. <see cref="WentDown"/>/<see cref="WentUp"/> answer for
/// the hold: the button or the hold key (<see cref="HoldPress"/>) down, or, while <see cref="HoldToggles"/>
/// is set, a latch that each press turns on or off (tap to start, tap to stop). While the world is paused
/// presses do not start a hold and the latch lets go, so a click on the pause panel never reaches what
/// reads the hold, and a release during the pause is still seen after it.
/// </para>
/// </summary>
public sealed class PointerInput
{
    private readonly List<PointerReport> _incoming = new(32);
    private readonly PointerWindow _frame = new();
    private readonly PointerWindow _frameHold = new();
    private readonly PointerWindow _sinceStep = new();
    private bool _inStep;
    private bool _buttonDown, _keyDown, _latched, _hold, _toggling, _moved;

    /// <summary>Current pointer position in screen pixels (origin top-left).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>True while the button is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>True while the hold is on (button, hold key or toggled latch), as of this frame's start.</summary>
    public bool IsHolding => _hold;

    /// <summary>This frame's presses and releases of the button, in order.</summary>
    public PointerWindow Frame => _frame;

    /// <summary>True when the pointer moved, went down or up since the previous frame.</summary>
    public bool MovedThisFrame { get; private set; }

    /// <summary>
    /// Tap to start, tap to stop: while set, each press (button or hold key) turns the hold on or off and
    /// releases are ignored; when cleared, a latched hold ends unless something is physically held. The
    /// scene sets it where a hold means something; elsewhere presses hold as usual.
    /// </summary>
    public bool HoldToggles { get; set; }

    /// <summary>The hold started: during this frame, or since the previous physics step when asked inside one.</summary>
    public bool WentDown => _inStep ? _sinceStep.WentDown : _frameHold.WentDown;

    /// <summary>The hold ended (and stayed off): during this frame, or since the previous physics step when asked inside one.</summary>
    public bool WentUp => _inStep ? _sinceStep.WentUp : _frameHold.WentUp;

    /// <summary>Host: the button went down at <paramref name="position"/>.</summary>
    public void Press(Vector2 position)
    {
        Position = position;
        _moved = true;
        _incoming.Add(new PointerReport(false, true, position));
    }

    /// <summary>Host: the button went up at <paramref name="position"/>.</summary>
    public void Release(Vector2 position)
    {
        Position = position;
        _moved = true;
        _incoming.Add(new PointerReport(false, false, position));
    }

    /// <summary>Host: the pointer moved.</summary>
    public void Move(Vector2 position)
    {
        if (position != Position) _moved = true;
        Position = position;
    }

    /// <summary>Host: moves the presses and releases reported since the last frame into <paramref name="into"/>
    /// instead of the next frame, for something drawn in front of the game (a full-window ad, the share
    /// sheet) to handle; the host reports again those it lets through.</summary>
    /// <remarks>Only the button's reports are taken: the hold key has no place on screen to land on.</remarks>
    public void TakeReported(List<PointerEvent> into)
    {
        foreach (var r in _incoming)
            if (!r.HoldKey) into.Add(new PointerEvent(r.Down, r.Position));
        _incoming.RemoveAll(static r => !r.HoldKey);
    }

    /// <summary>Host: the hold key went down. It holds like the button but presses nothing on screen.</summary>
    public void HoldPress() => _incoming.Add(new PointerReport(true, true, Position));

    /// <summary>Host: the hold key went up.</summary>
    public void HoldRelease() => _incoming.Add(new PointerReport(true, false, Position));

    /// <summary>The reports waiting for the next frame, in order (a session recorder reads them as the frame starts).</summary>
    public IReadOnlyList<PointerReport> Reported => _incoming;

    /// <summary>Host: reports <paramref name="report"/> as it was reported once before (a replayed session):
    /// the button's as a press or release, the hold key's without moving the pointer.</summary>
    public void Report(PointerReport report)
    {
        if (report.HoldKey)
        {
            _incoming.Add(report);
            return;
        }
        if (report.Down) Press(report.Position);
        else Release(report.Position);
    }

    internal void BeginFrame(bool paused = false)
    {
        _frame.Clear();
        _frameHold.Clear();
        MovedThisFrame = _moved;
        _moved = false;
        bool toggling = HoldToggles && !paused;
        // Toggling starts from the hold as it stands, so arming it mid-hold does not flip it.
        if (toggling && !_toggling) _latched = _hold;
        _toggling = toggling;
        foreach (var r in _incoming)
        {
            if (!r.HoldKey)
            {
                _frame.Add(new PointerEvent(r.Down, r.Position));
                IsHeld = r.Down;
                _buttonDown = r.Down;
            }
            else _keyDown = r.Down;
            if (toggling && r.Down) _latched = !_latched;
            Settle(paused, r.Position);
        }
        _incoming.Clear();
        Settle(paused, Position);
    }

    /// <summary>Moves the hold to where the button, the key, the latch and the pause put it.</summary>
    private void Settle(bool paused, Vector2 position)
    {
        bool physical = _buttonDown || _keyDown;
        if (!_toggling) _latched = false;
        bool target = paused ? _hold && physical : _toggling ? _latched : physical;
        if (target == _hold) return;
        _hold = target;
        var e = new PointerEvent(target, position);
        _frameHold.Add(e);
        _sinceStep.Add(e);
    }

    internal void BeginStep() => _inStep = true;

    internal void EndStep()
    {
        _inStep = false;
        _sinceStep.Clear();
    }
}
