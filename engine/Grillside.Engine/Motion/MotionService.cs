using System.Numerics;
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
/// Every operation is constant time per motion: each object holds one slot per kind (the duplicate
/// rule allows at most one unfinished motion of a kind), so a request, a lookup or a discard never
/// scans the other motions nor looks the object up. The running motions are kept as structs in one
/// array in the order they were requested, and the frame's step walks it once: it reads whether an
/// object is active again only after the hierarchy changed, and closes up the gaps of finished
/// motions as it goes, keeping the order.
/// </remarks>
public sealed class MotionService
{
    private MotionState[] _run = new MotionState[16];
    // The motions' handles, index for index with _run (the step reads them only when one ends).
    private ActiveMotion[] _handles = new ActiveMotion[16];
    private int _count;
    // Finished motions still in the run list below _count.
    private int _finishedInRun;
    // Requests are appended, so those of the newest frame are the tail of the run list from
    // _newestFrom on; while that frame lasts the step stops short of them.
    private long _newestFrame;
    private int _newestFrom;
    // Set while the step walks the run list: the list is not compacted under it.
    private bool _stepping;
    // The hierarchy version every motion in the run list was last checked at (0: check them all).
    private long _checkedVersion;
    private readonly List<ActiveMotion> _running = new();
    private readonly FrameClock _clock;
    private readonly World _world;

    static MotionService()
    {
        if (Enum.GetValues<MotionKind>().Length != MotionSlots.Count)
            throw new InvalidOperationException("Each kind of motion needs its own slot.");
    }

    internal MotionService(World world, FrameClock clock)
    {
        _world = world;
        _clock = clock;
    }

    /// <summary>Every motion that has not finished, in the order they were requested.</summary>
    public IReadOnlyList<ActiveMotion> Running
    {
        get
        {
            if (!_stepping) Compact();
            _running.Clear();
            for (int i = 0; i < _count; i++)
                if ((_run[i].Hold & MotionState.Finished) == 0) _running.Add(_handles[i]);
            return _running;
        }
    }

    internal double ElapsedAt(int index) => _run[index].Elapsed;

    /// <summary>Hands a motion to the service; returns the motion that runs (the existing one when
    /// the request was dropped as a duplicate). A completion naming an operation that no component of
    /// its object has is refused here, as a delayed call is when it is scheduled.</summary>
    public ActiveMotion Request(MotionRequest request)
    {
        var target = request.Target;
        if (!ReferenceEquals(target.World, _world))
            throw new ArgumentException($"'{target.Name}' belongs to another world; ask that world's motions.", nameof(request));
        if (request.Completion is { } completion) OperationInvoker.Require(completion.Target, completion.Operation);
        int kind = (int)request.Kind;
        if (target.MotionSlot(kind).Unfinished is { } existing)
        {
            if (existing.Request == request) return existing;
            Discard(existing.Index);
        }
        long frame = _clock.Frame;
        var motion = new ActiveMotion(request, frame) { Service = this, Index = _count };
        ref var slot = ref target.MotionSlot(kind);
        // The motion that ended in this slot takes its last progress along.
        if (slot.Ended) slot.Motion!.End(slot.Elapsed);
        slot = new MotionSlot { Motion = motion };
        if (_newestFrame != frame)
        {
            _newestFrame = frame;
            _newestFrom = _count;
        }
        if (_count == _run.Length)
        {
            Array.Resize(ref _run, _run.Length * 2);
            Array.Resize(ref _handles, _run.Length);
        }
        _handles[_count] = motion;
        // Filled in place rather than copied in, every field set.
        ref var state = ref _run[_count++];
        state.Elapsed = 0;
        state.Pose = target.PoseIndex;
        state.Write = default;
        state.Hold = 0;
        state.Kind = (byte)kind;
        state.Flags = request.Completion is null ? (byte)0 : MotionState.HasCompletion;
        state.Start = motion.StartValue;
        state.Span = motion.EndValue - motion.StartValue;
        state.Seconds = request.Seconds;
        state.Easing = (byte)request.Easing;
        state.Run = MotionProgress.RunCode(request.Loop, request.Seconds);
        // Read here, where the object and its request are at hand, rather than by the first step:
        // should the hierarchy change before then, that step reads every motion again anyway.
        if (!Check(ref state, request)) state.Hold = MotionState.Unchecked;
        return motion;
    }

    /// <summary>The unfinished motion of that kind on the object, if any.</summary>
    public ActiveMotion? Find(GameObject target, MotionKind kind) => Mine(target) ? target.MotionSlot((int)kind).Unfinished : null;

    /// <summary>All unfinished motions of the object.</summary>
    public IEnumerable<ActiveMotion> Of(GameObject target)
    {
        if (!AnyOf(target)) return [];
        // A copy, so a caller may stop or replace motions while walking them.
        var list = new List<ActiveMotion>(MotionSlots.Count);
        for (int kind = 0; kind < MotionSlots.Count; kind++)
            if (target.MotionSlot(kind).Unfinished is { } m) list.Add(m);
        return list;
    }

    /// <summary>Whether the object has any unfinished motion.</summary>
    public bool AnyOf(GameObject target)
    {
        if (!Mine(target)) return false;
        for (int kind = 0; kind < MotionSlots.Count; kind++)
            if (target.MotionSlot(kind).Unfinished is not null) return true;
        return false;
    }

    /// <summary>Pauses every motion of the object (not of its children); progress is kept.</summary>
    public void Pause(GameObject target) => SetPaused(target, true);

    /// <summary>Resumes every paused motion of the object.</summary>
    public void Resume(GameObject target) => SetPaused(target, false);

    private void SetPaused(GameObject target, bool paused)
    {
        if (!Mine(target)) return;
        for (int kind = 0; kind < MotionSlots.Count; kind++)
        {
            if (target.MotionSlot(kind).Unfinished is not { } m) continue;
            m.Paused = paused;
            ref byte hold = ref _run[m.Index].Hold;
            hold = paused ? (byte)(hold | MotionState.Paused) : (byte)(hold & ~MotionState.Paused);
        }
    }

    /// <summary>Ends every motion of the object where it stands, without completions.</summary>
    public void Stop(GameObject target)
    {
        if (!Mine(target)) return;
        for (int kind = 0; kind < MotionSlots.Count; kind++)
            if (target.MotionSlot(kind).Unfinished is { } m) Discard(m.Index);
    }

    // An object of another world never holds this service's motions.
    private bool Mine(GameObject target) => ReferenceEquals(target.World, _world);

    /// <summary>Marks the motion at <paramref name="index"/> finished and frees its slot; the run
    /// list drops it at the next step or compaction.</summary>
    private void Discard(int index)
    {
        ref var s = ref _run[index];
        if ((s.Hold & MotionState.Finished) != 0) return;
        s.Hold |= MotionState.Finished;
        _finishedInRun++;
        var m = _handles[index];
        m.End(s.Elapsed);
        ref var slot = ref m.Target.MotionSlot(s.Kind);
        if (ReferenceEquals(slot.Motion, m)) slot = default;
    }

    internal void Advance(float delta) => Step(delta, uiOnly: false);

    /// <summary>While the world is paused: advances only the motions of UI elements (objects with a
    /// <see cref="UiRect"/>); true when there were any.</summary>
    internal bool AdvanceUi(float delta)
    {
        bool any = false;
        for (int i = 0; i < _count && !any; i++) any = IsUi(i);
        if (!any) return false;
        Step(delta, uiOnly: true);
        return true;
    }

    private bool IsUi(int i) => (_run[i].Hold & MotionState.Finished) == 0 && _handles[i].Target.GetComponent<UiRect>() is not null;

    private void Step(float delta, bool uiOnly)
    {
        _stepping = true;
        int kept, walked;
        try { kept = StepRun(delta, uiOnly, out walked); }
        finally { _stepping = false; }
        CloseUp(walked, kept);
    }

    /// <summary>Advances the motions listed before this frame's requests, moving each that is kept
    /// down over the gaps left by finished ones; returns how many it kept of the
    /// <paramref name="walked"/> it visited. Kept apart from the try
    /// in <see cref="Step"/>, so the loop's locals stay in registers.</summary>
    private int StepRun(double delta, bool uiOnly, out int walked)
    {
        long frame = _clock.Frame;
        var objects = _world.Objects;
        var poses = _world.Poses;
        var run = _run;
        var positions = poses.Positions;
        var scales = poses.Scales;
        var states = poses.States;
        // Every motion reads its object's flags again when the hierarchy changed since the last
        // full step, or changes during this one (only a completion runs game code, which may
        // destroy, make or move objects).
        long version = objects.Version;
        bool changed = false, check = version != _checkedVersion;
        bool plain = !check && !uiOnly;
        // Those requested in this frame (before this pass) first advance in the next, and those
        // requested during it (by completions) too: neither is visited.
        int count = walked = _newestFrame >= frame ? _newestFrom : _count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            bool stepped = false, ended = false;
            if (plain)
            {
                // The plain motions from here on need only their step, or their step and an ending
                // without a completion; it stops at any that needs more.
                int ends = 0;
                i = StepPlain(run, i, count, ref kept, delta, positions, scales, states, poses.Slots, ref ends, out int stop);
                if (ends != 0) _world.CountEvents(ends);
                if (i == count) break;
                if ((stop & StoppedToInvalidate) != 0) _handles[i].Target.InvalidateSubtree();
                stepped = stop != 0;
                ended = (stop & StoppedAtEnd) != 0;
            }
            ref var s = ref run[i];
            if (ended || (s.Hold & MotionState.Finished) == 0)
            {
                if (ended) Ended(ref s, i, poses);
                else if (stepped || uiOnly && !IsUi(i) || !AdvanceOne(ref s, i, delta, check, poses, positions, scales, states))
                {
                    if (kept != i) MoveDown(i, kept);
                    kept++;
                    continue;
                }
                // It has finished; a completion may ask for motions and so grow the arrays.
                if ((s.Flags & MotionState.HasCompletion) != 0 && _handles[i].Completion is { } completion)
                {
                    CompleteDuringStep(completion, i, kept);
                    run = _run;
                    positions = poses.Positions;
                    scales = poses.Scales;
                    states = poses.States;
                    if (objects.Version != version)
                    {
                        version = objects.Version;
                        changed = check = true;
                        plain = false;
                    }
                }
            }
            // A gap: dropped. Entries above the kept ones are gaps or copies moved down.
            _finishedInRun--;
            _handles[i] = null!;
        }
        // A step of the UI's motions alone has not looked at the others.
        if (!uiOnly) _checkedVersion = changed ? 0 : version;
        return kept;
    }

    // Why StepPlain stopped at a motion: it has stepped it (and, with the others, its object has
    // children whose world values must now be marked stale, or it has reached its end and has a
    // completion; with neither, the motion must be moved down over a gap).
    // 0: it has not stepped it, the motion needs more.
    private const int StoppedStepped = 4, StoppedToInvalidate = 1, StoppedAtEnd = 2;

    /// <summary>Steps, from <paramref name="i"/> on, the motions that need nothing but a write of
    /// their object's local position or scale along a straight fraction (checked, not held; see
    /// <see cref="MotionProgress.IsStraight"/>), as <see cref="StepRun"/> would: one that goes on
    /// is kept in place (<paramref name="kept"/> moves on), one that ends without a completion
    /// leaves its last progress in its object's slot and a gap, its handle still listed
    /// (<paramref name="ends"/> counts them). Returns the index of the first motion at which it stopped, with
    /// <paramref name="stop"/> saying why, or <paramref name="count"/>. Kept apart, with no
    /// calls, so the loop stays in registers; never inlined, so the compiler's inlining budget
    /// for it is its own and the small helpers it calls are always inlined into the loop.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int StepPlain(MotionState[] run, int i, int count, ref int kept, double delta,
        Vector3[] positions, Vector3[] scales, PoseState[] states, MotionSlot[][] slots, ref int ends, out int stop)
    {
        // Counted in locals, written back once: a counter behind a reference would be a store and
        // a load chained through memory from one motion to the next.
        int k = kept, e = 0;
        stop = 0;
        for (; i < count; i++)
        {
            ref var s = ref run[i];
            var write = s.Write;
            if (s.Hold != 0) break;
            double elapsed = s.Elapsed += delta;
            float f = MotionProgress.Straight(elapsed, s.Seconds, s.Run, out bool done);
            // Checked since the hierarchy last changed, so the target is alive and its index its own.
            (write == PoseWrite.LocalPosition ? positions : scales)[s.Pose] = s.Start + s.Span * f;
            bool branch = PoseStore.Written(states, s.Pose);
            if (done && !branch && s.Flags == 0)
            {
                // Its own slot: a motion leaves its slot only by finishing, and its object is alive.
                slots[s.Kind][s.Pose].End(elapsed);
                // A gap now, as StepRun leaves one; CloseUp lets go of its handle.
                s.Hold = MotionState.Finished;
                e++;
                continue;
            }
            if (branch | done || k != i)
            {
                stop = StoppedStepped | (branch ? StoppedToInvalidate : 0) | (done ? StoppedAtEnd : 0);
                break;
            }
            k++;
        }
        kept = k;
        ends += e;
        return i;
    }

    /// <summary>One motion's frame; true when it has finished: ended (its completion, if any, still
    /// to run) or dropped with its destroyed object.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private bool AdvanceOne(ref MotionState s, int i, double delta, bool check, PoseStore poses,
        Vector3[] positions, Vector3[] scales, PoseState[] states)
    {
        // Destroying, activating or moving an object in the hierarchy changes the version.
        var m = _handles[i];
        if ((check || (s.Hold & MotionState.Unchecked) != 0) && !Check(ref s, m.Request))
        {
            Discard(i);
            return true;
        }
        if ((s.Hold & MotionState.Stopped) != 0) return false;
        double elapsed = s.Elapsed += delta;
        float f = MotionProgress.Fraction(elapsed, s.Seconds, s.Run, (Easing)s.Easing, out bool done);
        var write = s.Write;
        // The target is alive (checked above since the hierarchy last changed), so its index is its own.
        if (write <= PoseWrite.LocalScale)
        {
            (write == PoseWrite.LocalPosition ? positions : scales)[s.Pose] = s.Start + s.Span * f;
            // What the object's own setter does besides the value.
            if (PoseStore.Written(states, s.Pose)) m.Target.InvalidateSubtree();
        }
        else WriteOther(in s, m, f);
        if (!done) return false;
        Ended(ref s, i, poses);
        return true;
    }

    /// <summary>Reads what the hierarchy now says of the motion's object: what the motion writes,
    /// whether the object is active and whether the plain path may take the motion. False, with
    /// nothing read, when the object has been destroyed.</summary>
    private static bool Check(ref MotionState s, MotionRequest request)
    {
        var target = request.Target;
        if (target.IsDestroyed) return false;
        var w = s.Write = WriteFor(request, target);
        s.Hold = (byte)((s.Hold & MotionState.Paused)
            | (target.ActiveInHierarchy ? 0 : MotionState.Inactive)
            | (w > PoseWrite.LocalScale || !MotionProgress.IsStraight(s.Run, (Easing)s.Easing) ? MotionState.Other : 0));
        return true;
    }

    /// <summary>Ends the motion at <paramref name="i"/>, which has reached its end, its object
    /// alive: its last progress goes into its object's slot, which it leaves free.</summary>
    private void Ended(ref MotionState s, int i, PoseStore poses)
    {
        _world.CountEvent();
        s.Hold |= MotionState.Finished;
        _finishedInRun++;
        ref var slot = ref poses.Slots[s.Kind][s.Pose];
        if (ReferenceEquals(slot.Motion, _handles[i])) slot.End(s.Elapsed);
        else _handles[i].End(s.Elapsed);
    }

    /// <summary>What the motion writes to its object as the hierarchy now stands: a world value of
    /// an object without a parent is its local value, written directly.</summary>
    private static PoseWrite WriteFor(MotionRequest request, GameObject target)
    {
        bool local = request.Space == MotionSpace.Local || target.Parent is null;
        return request.Kind switch
        {
            MotionKind.MoveTo => local ? PoseWrite.LocalPosition : PoseWrite.Position,
            MotionKind.ScaleTo => PoseWrite.LocalScale,
            MotionKind.RotateTo => local ? PoseWrite.LocalEulerAngles : PoseWrite.EulerAngles,
            _ => local ? PoseWrite.LocalTurnBy : PoseWrite.TurnBy,
        };
    }

    private static void WriteOther(in MotionState s, ActiveMotion m, float f)
    {
        var o = m.Target;
        var start = m.StartRotation;
        switch (s.Write)
        {
            case PoseWrite.Position: o.Position = s.Start + s.Span * f; break;
            case PoseWrite.EulerAngles: o.Rotation = Rotations.FromEuler(s.Start + s.Span * f); break;
            case PoseWrite.LocalEulerAngles: o.LocalRotation = Rotations.FromEuler(s.Start + s.Span * f); break;
            case PoseWrite.TurnBy: o.Rotation = Turned(in s, start, f); break;
            case PoseWrite.LocalTurnBy: o.LocalRotation = Turned(in s, start, f); break;
        }
    }

    private static Quaternion Turned(in MotionState s, Quaternion start, float f) =>
        Quaternion.Normalize(start * Rotations.FromEuler(s.Span * f));

    /// <summary>Moves the entry at <paramref name="from"/> down to <paramref name="to"/>, leaving a
    /// finished copy without its handle behind.</summary>
    private void MoveDown(int from, int to)
    {
        ref var s = ref _run[from];
        _run[to] = s;
        s.Hold = MotionState.Finished;
        (_handles[to] = _handles[from]).Index = to;
        _handles[from] = null!;
    }

    /// <summary>After a step that kept <paramref name="kept"/> of the first <paramref name="walked"/>
    /// motions: moves the tail it did not walk (this frame's requests, made before the step or by
    /// completions during it) down after them and drops the rest.</summary>
    private void CloseUp(int walked, int kept)
    {
        if (_newestFrame >= _clock.Frame) _newestFrom = kept;
        // Above the kept ones, the walked part holds only gaps and copies moved down: the handles of
        // motions the plain path ended are let go of here, in one pass.
        Array.Clear(_handles, kept, walked - kept);
        int top = kept;
        for (int i = walked; i < _count; i++)
        {
            if ((_run[i].Hold & MotionState.Finished) != 0)
            {
                _finishedInRun--;
                _handles[i] = null!;
                continue;
            }
            if (top != i) MoveDown(i, top);
            top++;
        }
        // No handle above top is held now (the step, the pass above and MoveDown let go of each
        // entry they leave), and a request fills every field of the entry it takes.
        _count = top;
        // A completion may have stopped motions the step had already kept.
        if (_finishedInRun != 0) Compact();
    }

    /// <summary>Drops finished motions from the run list in one pass, keeping the order of the rest.</summary>
    private void Compact()
    {
        if (_finishedInRun == 0) return;
        int kept = 0, newestFrom = _newestFrom >= _count ? -1 : 0;
        for (int i = 0; i < _count; i++)
        {
            if (i == _newestFrom) newestFrom = kept;
            if ((_run[i].Hold & MotionState.Finished) != 0) continue;
            if (kept != i) MoveDown(i, kept);
            kept++;
        }
        _newestFrom = newestFrom < 0 ? kept : newestFrom;
        // Run entries hold no reference and a request fills every field: only the handles are let go of.
        Array.Clear(_handles, kept, _count - kept);
        _count = kept;
        _finishedInRun = 0;
    }

    /// <summary>Runs the completion of the motion that ended at <paramref name="i"/> while the step
    /// has kept <paramref name="kept"/>. Should it throw (components' errors are raised in tests),
    /// the entries from kept to i are left counted as finished, so the list stays whole.</summary>
    private void CompleteDuringStep(MotionCompletion c, int i, int kept)
    {
        try { Complete(c); }
        catch
        {
            _finishedInRun += i - kept;
            throw;
        }
    }

    private void Complete(MotionCompletion c)
    {
        // The operation was checked at the request; a component that has gone since ends its
        // completions with it, as its delayed calls end.
        if (c.Target.IsDestroyed) return;
        _world.Guard(null, c.Operation, () => OperationInvoker.Send(c.Target, c.Operation, c.Argument));
    }
}
