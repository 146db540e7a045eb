using Grillside.Engine.Messaging;
using Grillside.Engine.Scene;
using Grillside.Engine.Timing;

namespace Grillside.Engine.Scheduling;

/// <summary>
/// Delayed named calls: runs a component's parameterless operation once, in the first frame whose
/// time reaches the due time. Calls end with their component (object destroyed, scene reloaded).
/// Calls due in the same frame run in the order of their due times, then of scheduling.
/// A call scheduled while the calls run waits at least until the next frame.
/// </summary>
public sealed class CallScheduler
{
    private readonly List<ScheduledCall> _calls = new();
    private readonly List<ScheduledCall> _due = new();
    private readonly FrameClock _clock;
    private readonly World _world;
    private long _sequence;

    internal CallScheduler(World world, FrameClock clock)
    {
        _world = world;
        _clock = clock;
    }

    /// <summary>The calls still waiting.</summary>
    public IReadOnlyList<ScheduledCall> Pending => _calls;

    /// <summary>Schedules <paramref name="operation"/> of <paramref name="component"/> after <paramref name="seconds"/>.</summary>
    public ScheduledCall Schedule(Component component, string operation, double seconds)
    {
        OperationInvoker.Require(component, operation);
        var call = new ScheduledCall(component, operation, _clock.Now + Math.Max(0, seconds), _clock.Frame, _sequence++);
        _calls.Add(call);
        return call;
    }

    internal void RunDue()
    {
        if (_calls.Count == 0) return;
        var due = _due;
        due.Clear();
        foreach (var c in _calls)
            if (c.ScheduledFrame < _clock.Frame && _clock.HasReached(c.DueTime)) due.Add(c);
        if (due.Count > 0) _world.CountEvent();
        if (due.Count == 0) { _calls.RemoveAll(c => c.Component.IsDestroyed); return; }
        due.Sort((a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence));
        foreach (var c in due) _calls.Remove(c);
        foreach (var c in due)
        {
            if (c.Component.IsDestroyed) continue;
            _world.Guard(c.Component, c.Operation, () => OperationInvoker.Invoke(c.Component, c.Operation));
        }
        due.Clear();
        _calls.RemoveAll(c => c.Component.IsDestroyed);
    }
}
