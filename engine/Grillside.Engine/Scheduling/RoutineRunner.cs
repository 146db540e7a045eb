using Grillside.Engine.Scene;
using Grillside.Engine.Timing;

namespace Grillside.Engine.Scheduling;

/// <summary>
/// Steps routines. A routine's first step runs at once inside <see cref="Start"/>; a step that
/// waits N seconds resumes in the routines phase of the first later frame whose time reaches the
/// wait's end; a step that waits for the end of the frame resumes after that frame is drawn.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _batch = new();
    private readonly Func<Routine, bool> _moveNext = static r => r.Steps.MoveNext();
    private readonly FrameClock _clock;
    private readonly World _world;

    internal RoutineRunner(World world, FrameClock clock)
    {
        _world = world;
        _clock = clock;
    }

    public IReadOnlyList<Routine> Running => _routines;

    /// <summary>Starts a routine on <paramref name="owner"/>; its first step runs before this returns.</summary>
    public Routine Start(Component owner, IEnumerable<RoutineWait> steps, string name = "routine")
    {
        var routine = new Routine(owner, steps.GetEnumerator(), name);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Runs the next step of <paramref name="routine"/> and records what it waits for.</summary>
    private void Advance(Routine routine)
    {
        _world.CountEvent();
        bool more = _world.Guard(routine.Owner, routine.Name, _moveNext, routine);
        if (!more || routine.IsFinished)
        {
            routine.IsFinished = true;
            return;
        }
        var wait = routine.Steps.Current;
        routine.WaitsForEndOfFrame = wait.EndOfFrame;
        routine.ResumeAt = _clock.Now + Math.Max(0, wait.Seconds);
        routine.WaitingSinceFrame = _clock.Frame;
    }

    internal void RunTimed() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        if (_routines.Count == 0) return;
        // Routines started by a step wait for the next pass.
        _batch.Clear();
        _batch.AddRange(_routines);
        foreach (var r in _batch)
        {
            if (r.IsFinished || r.Owner.IsDestroyed) { r.IsFinished = true; continue; }
            if (r.WaitsForEndOfFrame != endOfFrame) continue;
            if (endOfFrame)
            {
                Advance(r);
            }
            else if (r.WaitingSinceFrame < _clock.Frame && _clock.HasReached(r.ResumeAt))
            {
                Advance(r);
            }
        }
        _batch.Clear();
        _routines.RemoveAll(static r => r.IsFinished || r.Owner.IsDestroyed);
    }
}
