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
/// <remarks>
/// Every operation is constant time per motion: each object keeps one slot per kind (the duplicate
/// rule allows at most one unfinished motion of a kind), so a request, a lookup or a discard never
/// scans the other motions. Discarded motions stay in the run order list, marked finished, until
/// the next compaction, which keeps the order motions were requested in and costs one pass.
/// </remarks>
public sealed class MotionService
{
    private static readonly int KindCount = Enum.GetValues<MotionKind>().Length;

    private readonly List<ActiveMotion> _motions = new();
    private readonly Dictionary<GameObject, ActiveMotion?[]> _byObject = new(ReferenceEqualityComparer.Instance);
    // Slot arrays of objects left without motions, reused so steady play allocates none.
    private readonly Stack<ActiveMotion?[]> _spareSlots = new();
    private readonly FrameClock _clock;
    private readonly World _world;
    private int _finishedInList;

    internal MotionService(World world, FrameClock clock)
    {
        _world = world;
        _clock = clock;
    }

    /// <summary>Every motion that has not finished.</summary>
    public IReadOnlyList<ActiveMotion> Running
    {
        get
        {
            Compact();
            return _motions;
        }
    }

    /// <summary>Hands a motion to the service; returns the motion that runs (the existing one when
    /// the request was dropped as a duplicate). A completion naming an operation that no component of
    /// its object has is refused here, as a delayed call is when it is scheduled.</summary>
    public ActiveMotion Request(MotionRequest request)
    {
        if (request.Completion is { } completion) OperationInvoker.Require(completion.Target, completion.Operation);
        int kind = (int)request.Kind;
        if (Find(request.Target, request.Kind) is { } existing)
        {
            if (existing.Request == request) return existing;
            Discard(existing);
        }
        var motion = new ActiveMotion(request, _clock.Frame);
        SlotsOf(request.Target, create: true)![kind] = motion;
        _motions.Add(motion);
        return motion;
    }

    /// <summary>The unfinished motion of that kind on the object, if any.</summary>
    public ActiveMotion? Find(GameObject target, MotionKind kind) =>
        SlotsOf(target, create: false) is { } slots ? slots[(int)kind] : null;

    /// <summary>All unfinished motions of the object.</summary>
    public IEnumerable<ActiveMotion> Of(GameObject target)
    {
        if (SlotsOf(target, create: false) is not { } slots) yield break;
        // A copy, so a caller may stop or replace motions while walking them.
        foreach (var m in slots.ToArray()) if (m is { Finished: false }) yield return m;
    }

    /// <summary>Whether the object has any unfinished motion.</summary>
    public bool AnyOf(GameObject target)
    {
        if (SlotsOf(target, create: false) is not { } slots) return false;
        foreach (var m in slots) if (m is not null) return true;
        return false;
    }

    /// <summary>Pauses every motion of the object (not of its children); progress is kept.</summary>
    public void Pause(GameObject target) => SetPaused(target, true);

    /// <summary>Resumes every paused motion of the object.</summary>
    public void Resume(GameObject target) => SetPaused(target, false);

    private void SetPaused(GameObject target, bool paused)
    {
        if (SlotsOf(target, create: false) is not { } slots) return;
        foreach (var m in slots) if (m is not null) m.Paused = paused;
    }

    /// <summary>Ends every motion of the object where it stands, without completions.</summary>
    public void Stop(GameObject target)
    {
        if (SlotsOf(target, create: false) is not { } slots) return;
        foreach (var m in slots) if (m is not null) Discard(m);
    }

    private ActiveMotion?[]? SlotsOf(GameObject target, bool create)
    {
        if (_byObject.TryGetValue(target, out var slots)) return slots;
        if (!create) return null;
        slots = _spareSlots.Count > 0 ? _spareSlots.Pop() : new ActiveMotion?[KindCount];
        _byObject.Add(target, slots);
        return slots;
    }

    /// <summary>Marks the motion finished and frees its slot; the run list drops it at the next compaction.</summary>
    private void Discard(ActiveMotion m)
    {
        if (m.Finished) return;
        m.Finished = true;
        _finishedInList++;
        if (!_byObject.TryGetValue(m.Target, out var slots)) return;
        int kind = (int)m.Request.Kind;
        if (ReferenceEquals(slots[kind], m)) slots[kind] = null;
        // An object without motions holds no entry, so destroyed objects are never kept alive here.
        foreach (var s in slots) if (s is not null) return;
        _byObject.Remove(m.Target);
        _spareSlots.Push(slots);
    }

    internal void Advance(float delta)
    {
        // Motions requested during this pass (by completions) start next frame, so only those
        // already listed are visited; a clear inside a completion shortens the list.
        int count = _motions.Count;
        for (int i = 0; i < count && i < _motions.Count; i++) AdvanceOne(_motions[i], delta);
        Compact();
    }

    /// <summary>While the world is paused: advances only the motions of UI elements (objects with a
    /// <see cref="UiRect"/>); true when there were any.</summary>
    internal bool AdvanceUi(float delta)
    {
        bool any = false;
        for (int i = 0; i < _motions.Count && !any; i++) any = IsUi(_motions[i]);
        if (!any) return false;
        int count = _motions.Count;
        for (int i = 0; i < count && i < _motions.Count; i++)
            if (IsUi(_motions[i])) AdvanceOne(_motions[i], delta);
        Compact();
        return true;
    }

    private static bool IsUi(ActiveMotion m) => !m.Finished && m.Target.GetComponent<UiRect>() is not null;

    private void AdvanceOne(ActiveMotion m, float delta)
    {
        if (m.Finished) return;
        if (m.Target.IsDestroyed) { Discard(m); return; }
        if (m.Paused || m.CreatedFrame >= _clock.Frame || !m.Target.ActiveInHierarchy) return;
        m.Elapsed += delta;
        if (!m.Apply()) return;
        _world.CountEvent();
        Discard(m);
        if (m.Request.Completion is { } c) Complete(m, c);
    }

    /// <summary>Drops finished motions from the run list in one pass, keeping the order of the rest.</summary>
    private void Compact()
    {
        if (_finishedInList == 0) return;
        int kept = 0;
        for (int i = 0; i < _motions.Count; i++)
        {
            var m = _motions[i];
            if (!m.Finished) _motions[kept++] = m;
        }
        _motions.RemoveRange(kept, _motions.Count - kept);
        _finishedInList = 0;
    }

    private void Complete(ActiveMotion m, MotionCompletion c)
    {
        // The operation was checked at the request; a component that has gone since ends its
        // completions with it, as its delayed calls end.
        if (c.Target.IsDestroyed) return;
        _world.Guard(null, c.Operation, () => OperationInvoker.Send(c.Target, c.Operation, c.Argument));
    }
}
