using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Util;

namespace Grillside.Engine.Physics;

/// <summary>
/// The fixed-rate physics step: moves dynamic bodies, rests them on the static world, and raises
/// contact-begin notifications, once per touch, for pairs of colliders of which at least one is a
/// trigger. Also answers ray casts for taps.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The most steps one frame may run; a longer stall is dropped rather than replayed.</summary>
    public const int MaxStepsPerFrame = 8;

    private readonly World _world;
    private PairSet _touching = new();
    private PairSet _touchingNow = new();
    // Buffers reused by every step so a step allocates nothing; the values' lists are the engine's own
    // (see ValueList), so the step runs compiled ahead of time from a fresh process's first frame.
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _statics = new();
    private readonly ValueList<PlacedBox> _boxes = new(32);
    private readonly List<(Collider, Collider)> _began = new();
    private readonly List<(Collider, Collider)> _notifying = new();
    private readonly List<Component> _notified = new();
    private readonly IndexList _triggers = new(32);
    private readonly ValueList<PlacedBox> _staticBoxes = new(32);
    private readonly ValueList<ContactIndices> _beganAt = new();
    private readonly IndexList _moved = new(32);
    private bool _retestAll;
    private List<(Collider, Collider)> _touchingPairs = new();
    private List<(Collider, Collider)> _touchingPairsNow = new();
    private double _accumulator;

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _surroundings++;
        }
    }

    private Vector3 _gravity = new(0, -9.81f, 0);

    // What a body's step depends on besides the body itself: the gravity and the static world (which
    // colliders, in which boxes). Moves on whenever either changes, which wakes every sleeping body.
    private long _surroundings;
    private readonly List<Collider> _lastStatics = new();
    private readonly ValueList<OrientedBox> _lastStaticBoxes = new(8);
    // Set once a body moved in this pass: a static collider under it moved with it.
    private bool _staticsMayHaveMoved;

    /// <summary>Steps run since the world was created.</summary>
    public long StepCount { get; private set; }

    /// <summary>How many fixed steps the frame's delta allows (0, 1 or several), using the carried remainder.</summary>
    internal int StepsFor(double delta)
    {
        _accumulator += delta;
        int steps = 0;
        while (_accumulator + Timing.FrameClock.Epsilon >= FixedStep && steps < MaxStepsPerFrame)
        {
            _accumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame && _accumulator > FixedStep) _accumulator = 0;
        return steps;
    }

    /// <summary>Live colliders that take part (on, active, non-zero scale).</summary>
    public List<Collider> LiveColliders()
    {
        var list = new List<Collider>();
        CollectLiveColliders(list);
        return list;
    }

    private void CollectLiveColliders(List<Collider> into)
    {
        // The colliders of active objects change only with the hierarchy or the component lists;
        // whether each takes part (on, non-zero scale) is asked every time.
        var registry = _world.Objects;
        if (_candidatesVersion != registry.Version)
        {
            _candidates.Clear();
            foreach (var o in registry.ActiveList())
            {
                var components = o.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i] is Collider col)
                    {
                        // A body comes and goes only with the component lists, as the candidates do.
                        col.Body = o.GetComponent<Rigidbody>();
                        _candidates.Add(col);
                    }
            }
            _candidatesVersion = registry.Version;
        }
        into.Clear();
        foreach (var col in _candidates)
            if (col.Participates) into.Add(col);
    }

    private readonly List<Collider> _candidates = new();
    private long _candidatesVersion = -1;

    /// <summary>The step's colliders: <see cref="CollectLiveColliders"/>, kept from the last step while
    /// no object, component or enabled flag changed and no collider's scale went to or from zero.</summary>
    private void CollectStepColliders(List<Collider> into)
    {
        var stamp = (_world.Objects.Version, _world.Lifecycle.EnableChanges);
        if (stamp == _stepStamp)
        {
            bool same = true;
            foreach (var col in _candidates)
                if (col.HasScale() != col.HadScale) { same = false; break; }
            if (same) return;
        }
        CollectLiveColliders(into);
        foreach (var col in _candidates) col.HadScale = col.HasScale();
        _stepStamp = stamp;
    }

    private (long, long) _stepStamp = (-1, -1);

    /// <summary>Moves bodies, then raises contacts.</summary>
    internal void Simulate()
    {
        StepCount++;
        var colliders = _colliders;
        CollectStepColliders(colliders);
        MoveBodies(colliders);
        RaiseContacts(colliders);
    }

    private void MoveBodies(List<Collider> colliders)
    {
        var statics = _statics;
        statics.Clear();
        _staticBoxes.Clear();
        foreach (var c in colliders)
            if (!c.IsTrigger && c.Body is null)
            {
                statics.Add(c);
                // A box's reach depends on its scale only, which the pass does not change.
                c.WorldBox();
                _staticBoxes.Add(new PlacedBox { Reach = c.WorldReach });
            }
        NoteStatics();
        foreach (var col in colliders)
        {
            var body = col.Body;
            if (body is null || body.IsKinematic || !body.IsLive) continue;
            if (!body.UseGravity && body.Velocity == Vector3.Zero) continue;
            var o = col.GameObject;
            if (body.Sleep.Asleep && body.Sleep.By == col)
            {
                if (_staticsMayHaveMoved) NoteStatics();
                if (StillAsleep(col, body, o)) continue;
            }
            body.Sleep.Asleep = false;
            var startPosition = o.LocalPosition;
            var startRotation = o.LocalRotation;
            var startVelocity = body.Velocity;
            float startToppled = body.Toppled;
            bool startResting = body.IsResting;
            var v = body.Velocity;
            if (body.UseGravity) v += Gravity * FixedStep;
            o.Position += v * FixedStep;
            body.IsResting = false;
            if (!col.IsTrigger)
            {
                var box = col.WorldBox();
                float reach = col.WorldReach;
                for (int si = 0; si < statics.Count; si++)
                {
                    // Boxes whose bounding spheres are apart cannot overlap. (A static under a body
                    // moves with it, so its box is taken afresh.)
                    var staticBox = statics[si].WorldBox();
                    float r = reach + _staticBoxes[si].Reach;
                    if (Vector3.DistanceSquared(box.Center, staticBox.Center) > r * r) continue;
                    var push = box.PushOutOf(staticBox);
                    if (push == Vector3.Zero) continue;
                    o.Position += push;
                    box = col.WorldBox();
                    reach = col.WorldReach;
                    var n = Vector3.Normalize(push);
                    float into = Vector3.Dot(v, n);
                    if (into < 0) v -= n * into;
                    if (n.Y > 0.7f)
                    {
                        body.IsResting = true;
                        v = new Vector3(v.X * 0.8f, v.Y, v.Z * 0.8f);
                    }
                }
            }
            body.StepVelocity(v);
            // Once a body starts to tip on landing it goes on tipping, also while it drops the little its turn frees.
            if (body.IsResting || body.Toppled > 0) Topple(body, o);
            if (Bits.Same(o.LocalPosition, startPosition) && Bits.Same(o.LocalRotation, startRotation) && Bits.Same(v, startVelocity)
                && Bits.Same(body.Toppled, startToppled) && body.IsResting == startResting)
                FallAsleep(col, body, o);
            else
                _staticsMayHaveMoved = true;
        }
        _staticsMayHaveMoved = false;
    }

    /// <summary>Moves <see cref="_surroundings"/> on if the static colliders or their boxes are not the ones noted last.</summary>
    private void NoteStatics()
    {
        var statics = _statics;
        bool same = statics.Count == _lastStatics.Count;
        for (int i = 0; same && i < statics.Count; i++)
            same = ReferenceEquals(statics[i], _lastStatics[i]) && statics[i].WorldBox() == _lastStaticBoxes[i];
        _staticsMayHaveMoved = false;
        if (same) return;
        _lastStatics.Clear();
        _lastStaticBoxes.Clear();
        foreach (var c in statics)
        {
            _lastStatics.Add(c);
            _lastStaticBoxes.Add(c.WorldBox());
        }
        _surroundings++;
    }

    /// <summary>The body's step left it exactly as it found it: while nothing it depends on changes,
    /// every further step would do the same.</summary>
    private void FallAsleep(Collider col, Rigidbody body, GameObject o)
    {
        ref var sleep = ref body.Sleep;
        sleep.Asleep = true;
        sleep.By = col;
        sleep.PoseVersion = o.PoseVersion;
        sleep.Changes = body.Changes;
        sleep.Surroundings = _surroundings;
        sleep.Trigger = col.IsTrigger;
        sleep.Box = col.WorldBox();
    }

    private bool StillAsleep(Collider col, Rigidbody body, GameObject o)
    {
        ref var sleep = ref body.Sleep;
        return sleep.Changes == body.Changes && sleep.Surroundings == _surroundings && sleep.Trigger == col.IsTrigger
            && sleep.PoseVersion == o.PoseVersion && col.WorldBox() == sleep.Box;
    }

    private static void Topple(Rigidbody body, GameObject o)
    {
        float remaining = Math.Abs(body.ToppleDegrees) - body.Toppled;
        if (remaining <= 0) return;
        float step = MathF.Min(body.ToppleSpeed * FixedStep, remaining);
        body.Toppled += step;
        float signed = float.DegreesToRadians(MathF.Sign(body.ToppleDegrees) * step);
        o.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, signed) * o.Rotation);
    }

    private void RaiseContacts(List<Collider> colliders)
    {
        var now = _touchingNow;
        now.Clear();
        var boxes = _boxes;
        boxes.Clear();
        _moved.Clear();
        long step = StepCount;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var box = c.WorldBox();
            boxes.Add(new PlacedBox { Box = box, Reach = c.WorldReach });
            // Moved: new to the pass, or placed, sized or flagged otherwise than at the last step.
            bool moved = _retestAll || c.ContactStep != step - 1 || c.ContactTrigger != c.IsTrigger || c.ContactBox != box;
            c.ContactMoved = moved;
            c.ContactStep = step;
            c.ContactBox = box;
            c.ContactTrigger = c.IsTrigger;
            if (moved) _moved.Add(i);
        }
        _retestAll = false;
        var began = _began;
        began.Clear();
        // A pair of which neither collider moved since the last step touches as it did then: the
        // pairs that touched are kept, the others are not tested again. (Scenery never moves.)
        var pairs = _touchingPairsNow;
        pairs.Clear();
        foreach (var (a, b) in _touchingPairs)
        {
            if (a.ContactStep != step || b.ContactStep != step || a.ContactMoved || b.ContactMoved) continue;
            now.Add(a.Id, b.Id);
            pairs.Add((a, b));
        }
        // Only pairs with a trigger raise contacts: pair each trigger with every collider after it,
        // and with every non-trigger before it (trigger pairs are met once, from the first). A
        // trigger that stood still needs pairing only with the colliders that moved.
        _triggers.Clear();
        for (int i = 0; i < colliders.Count; i++) if (colliders[i].IsTrigger) _triggers.Add(i);
        for (int ti = 0; ti < _triggers.Count; ti++)
        {
            int t = _triggers[ti];
            bool still = !colliders[t].ContactMoved;
            int count = still ? _moved.Count : colliders.Count;
            for (int n = 0; n < count; n++)
            {
                int k = still ? _moved[n] : n;
                if (k == t || (k < t && colliders[k].IsTrigger)) continue;
                int i = Math.Min(t, k), j = Math.Max(t, k);
                var a = colliders[i];
                var b = colliders[j];
                if (a.GameObject == b.GameObject) continue;
                ref var placedI = ref boxes[i];
                ref var placedJ = ref boxes[j];
                float reach = placedI.Reach + placedJ.Reach;
                if (Vector3.DistanceSquared(placedI.Box.Center, placedJ.Box.Center) > reach * reach || !placedI.Box.Overlaps(placedJ.Box)) continue;
                now.Add(a.Id, b.Id);
                pairs.Add((a, b));
                if (!_touching.Contains(a.Id, b.Id)) _beganAt.Add(new ContactIndices { First = i, Second = j });
            }
        }
        _touchingPairsNow = _touchingPairs;
        _touchingPairs = pairs;
        // Contacts begin in pair order (first collider, then second), as a walk over all pairs finds them.
        SortBegan();
        for (int n = 0; n < _beganAt.Count; n++) began.Add((colliders[_beganAt[n].First], colliders[_beganAt[n].Second]));
        _beganAt.Clear();
        _touchingNow = _touching;
        _touching = now;
        // Notified from a copy: a contact handler may touch the world, but not this step's lists.
        if (began.Count == 0) return;
        _world.CountEvent();
        _notifying.Clear();
        _notifying.AddRange(began);
        foreach (var (a, b) in _notifying)
        {
            Notify(a.GameObject, b);
            Notify(b.GameObject, a);
        }
    }

    /// <summary>Puts the pairs that began in pair order; a step begins few contacts, so a plain insertion sort does.</summary>
    private void SortBegan()
    {
        var began = _beganAt;
        for (int n = 1; n < began.Count; n++)
        {
            var pair = began[n];
            int k = n - 1;
            for (; k >= 0 && began[k].After(pair); k--) began[k + 1] = began[k];
            began[k + 1] = pair;
        }
    }

    internal void Notify(GameObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        // A copy: a handler may add or remove components.
        _notified.Clear();
        _notified.AddRange(target.Components);
        foreach (var c in _notified)
        {
            if (!c.IsLive || !c.Started) continue;
            try
            {
                c.OnContactBegin(other);
            }
            catch (Exception e) when (!_world.ThrowOnComponentError)
            {
                _world.Log.Write($"{c.GetType().Name}.OnContactBegin failed: {e.GetType().Name}: {e.Message}", e);
            }
        }
    }

    /// <summary>The nearest participating non-trigger collider that <paramref name="ray"/> enters, with its
    /// distance. Triggers are left out: they sense contacts, they are not tap targets.</summary>
    public (Collider Collider, float Distance)? Raycast(Ray ray)
    {
        (Collider, float)? best = null;
        foreach (var c in LiveColliders())
        {
            if (c.IsTrigger) continue;
            if (c.WorldBox().Raycast(ray) is not { } d) continue;
            if (best is null || d < best.Value.Item2) best = (c, d);
        }
        return best;
    }

    internal void ResetContacts()
    {
        _touching.Clear();
        _touchingPairs.Clear();
        // Pairs still touching after a reset begin again, so none may be taken as it was.
        _retestAll = true;
    }
}
