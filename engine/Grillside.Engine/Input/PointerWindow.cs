namespace Grillside.Engine.Input;

/// <summary>
/// Presses and releases gathered over a span (a frame, or the time since the last physics step).
/// <see cref="WentDown"/>: a press happened in the span. <see cref="WentUp"/>: the span ended with a
/// release (a press and a release inside one span give both; a release then a press gives only the press,
/// so code that handles the press before the release ends in the pointer's real state).
/// </summary>
public sealed class PointerWindow
{
    private readonly List<PointerEvent> _events = new();

    public IReadOnlyList<PointerEvent> Events => _events;

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    internal void Add(PointerEvent e)
    {
        _events.Add(e);
        if (e.Down) WentDown = true;
        WentUp = !e.Down;
    }

    internal void Clear()
    {
        _events.Clear();
        WentDown = false;
        WentUp = false;
    }
}
