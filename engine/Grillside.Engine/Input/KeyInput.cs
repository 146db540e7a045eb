namespace Grillside.Engine.Input;

/// <summary>
/// The keyboard. The host reports each press and release as it happens (repeats are not presses); at
/// each frame start they become that frame's presses, in order. The pointer-hold key (Space) also holds
/// the pointer for whatever reads a hold (the knife), in order with the pointer's own presses, without
/// pressing anything on screen.
/// </summary>
public sealed class KeyInput
{
    private const int KeyCount = (int)Key.Digit4 + 1;

    private readonly PointerInput _pointer;
    private readonly List<KeyReport> _incoming = new(16);
    private readonly List<Key> _pressed = new(16);
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wentDown = new bool[KeyCount];

    internal KeyInput(PointerInput pointer) => _pointer = pointer;

    /// <summary>The key that holds the pointer while it is down.</summary>
    public Key PointerHoldKey { get; set; } = Key.Space;

    /// <summary>This frame's presses, in order.</summary>
    public IReadOnlyList<Key> Pressed => _pressed;

    /// <summary>True when <paramref name="key"/> went down during this frame.</summary>
    public bool WentDown(Key key) => Valid(key) && _wentDown[(int)key];

    /// <summary>True while <paramref name="key"/> is held (as of this frame's start).</summary>
    public bool IsHeld(Key key) => Valid(key) && _held[(int)key];

    /// <summary>Host: <paramref name="key"/> went down.</summary>
    public void Press(Key key)
    {
        if (!Valid(key)) return;
        _incoming.Add(new KeyReport(key, true));
        if (key == PointerHoldKey) _pointer.HoldPress();
    }

    /// <summary>Host: <paramref name="key"/> went up.</summary>
    public void Release(Key key)
    {
        if (!Valid(key)) return;
        _incoming.Add(new KeyReport(key, false));
        if (key == PointerHoldKey) _pointer.HoldRelease();
    }

    /// <summary>The presses and releases waiting for the next frame, in order (a session recorder reads them as the frame starts).</summary>
    public IReadOnlyList<KeyReport> Reported => _incoming;

    /// <summary>Host: reports a key as it was reported once before (a replayed session). The hold key's
    /// report to the pointer is replayed with the pointer's own, so it is not made again here.</summary>
    public void Report(KeyReport report)
    {
        if (Valid(report.Key)) _incoming.Add(report);
    }

    internal void BeginFrame()
    {
        _pressed.Clear();
        Array.Clear(_wentDown);
        foreach (var (key, down) in _incoming)
        {
            _held[(int)key] = down;
            if (!down) continue;
            _wentDown[(int)key] = true;
            _pressed.Add(key);
        }
        _incoming.Clear();
    }

    private static bool Valid(Key key) => key > Key.None && (int)key < KeyCount;
}
