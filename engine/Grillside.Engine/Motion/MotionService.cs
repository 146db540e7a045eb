using Grillside.Engine.Messaging;
using Grillside.Engine.Scene;
using Grillside.Engine.Timing;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Motion;

/// <summary>
/// Runs scripted motions. A motion's start value is taken when its request is accepted; it first
/// advances in the frame after that, by each frame's delta, while it is not paused and its object
/// is active in the hierarchy. A motion without a loop ends at its target value and then runs its
/// completion; looping motions run until stopped or until their object goes away.
/// Duplicate rule: when a request arrives for an object that already has an unfinished motion of
/// the same kind (paused ones included), an equal request (argument by argument) is dropped and
/// the existing motion goes on; a differing one discards the existing motion and runs. A motion
/// whose completion is running counts as finished.
/// </summary>
public sealed class MotionService
{
    private readonly List<ActiveMotion> _motions = new();
    private readonly FrameClock _clock;
    private readonly World _world;

    internal MotionService(World world, FrameClock clock)
    {
        _world = world;
        _clock = clock;
    }

    /// <summary>Every motion that has not finished.</summary>
    public IReadOnlyList<ActiveMotion> Running => _motions;

    /// <summary>Hands a motion to the service; returns the motion that runs (the existing one when
    /// the request was dropped as a duplicate). A completion naming an operation that no component of
    /// its object has is refused here, as a delayed call is when it is scheduled.</summary>
    public ActiveMotion Request(MotionRequest request)
    {
        if (request.Completion is { } completion) OperationInvoker.Require(completion.Target, completion.Operation);
        var existing = Find(request.Target, request.Kind);
        if (existing is not null)
        {
            if (existing.Request == request) return existing;
            Discard(existing);
        }
        var motion = new ActiveMotion(request, _clock.Frame);
        _motions.Add(motion);
        return motion;
    }

    /// <summary>The unfinished motion of that kind on the object, if any.</summary>
    public ActiveMotion? Find(GameObject target, MotionKind kind) =>
        _motions.Find(m => m.Target == target && m.Request.Kind == kind && !m.Finished);

    /// <summary>All unfinished motions of the object.</summary>
    public IEnumerable<ActiveMotion> Of(GameObject target) => _motions.Where(m => m.Target == target && !m.Finished);

    /// <summary>Pauses every motion of the object (not of its children); progress is kept.</summary>
    public void Pause(GameObject target)
    {
        foreach (var m in _motions) if (m.Target == target) m.Paused = true;
    }

    /// <summary>Resumes every paused motion of the object.</summary>
    public void Resume(GameObject target)
    {
        foreach (var m in _motions) if (m.Target == target) m.Paused = false;
    }

    /// <summary>Ends every motion of the object where it stands, without completions.</summary>
    public void Stop(GameObject target)
    {
        foreach (var m in _motions.Where(m => m.Target == target).ToArray()) Discard(m);
    }

    private void Discard(ActiveMotion m)
    {
        m.Finished = true;
        _motions.Remove(m);
    }

    internal void Advance(float delta)
    {
        if (_motions.Count == 0) return;
        foreach (var m in _motions.ToArray()) AdvanceOne(m, delta);
    }

    /// <summary>While the world is paused: advances only the motions of UI elements (objects with a
    /// <see cref="UiRect"/>); true when there were any.</summary>
    internal bool AdvanceUi(float delta)
    {
        bool any = false;
        for (int i = 0; i < _motions.Count && !any; i++) any = IsUi(_motions[i]);
        if (!any) return false;
        foreach (var m in _motions.ToArray())
            if (IsUi(m)) AdvanceOne(m, delta);
        return true;
    }

    private static bool IsUi(ActiveMotion m) => !m.Finished && m.Target.GetComponent<UiRect>() is not null;

    private void AdvanceOne(ActiveMotion m, float delta)
    {
        if (m.Finished) return;
        if (m.Target.IsDestroyed) { Discard(m); return; }
        if (m.Paused || m.CreatedFrame >= _clock.Frame || !m.Target.ActiveInHierarchy) return;
        m.Elapsed += delta;
        m.Apply();
        var (_, done) = m.Progress();
        if (!done) return;
        Discard(m);
        if (m.Request.Completion is { } c) Complete(m, c);
    }

    private void Complete(ActiveMotion m, MotionCompletion c)
    {
        // The operation was checked at the request; a component that has gone since ends its
        // completions with it, as its delayed calls end.
        if (c.Target.IsDestroyed) return;
        _world.Guard(null, c.Operation, () => OperationInvoker.Send(c.Target, c.Operation, c.Argument));
    }

    internal void Clear() => _motions.Clear();
}
