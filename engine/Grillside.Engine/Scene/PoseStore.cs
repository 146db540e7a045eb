using System.Numerics;
using Grillside.Engine.Motion;

namespace Grillside.Engine.Scene;

/// <summary>
/// The local poses of a world's objects, one index per live object, each value in its own array:
/// objects made one after another sit next to each other, so a pass that writes many of them (the
/// motions' step) walks memory in order instead of visiting each object's own allocation.
/// </summary>
/// <remarks>
/// An index is released when its object is destroyed and handed out again, oldest released first;
/// the destroyed object moves its values into a store of its own first, so a reference kept to it
/// never reads or writes the pose of the object that takes the index next.
/// </remarks>
internal sealed class PoseStore
{
    public Vector3[] Positions;
    public Quaternion[] Rotations;
    public Vector3[] Scales;
    public PoseState[] States;
    /// <summary>Per kind of motion, each object's slot (kind first, so the motions of one kind
    /// ending together write neighbouring entries).</summary>
    public readonly MotionSlot[][] Slots = new MotionSlot[MotionSlots.Count][];

    // Indices handed out so far, and the released ones waiting as a ring, oldest first.
    private int _used;
    private int[] _free = [];
    private int _freeHead, _freeCount;

    public PoseStore(int capacity = 64)
    {
        Positions = new Vector3[capacity];
        Rotations = new Quaternion[capacity];
        Scales = new Vector3[capacity];
        States = new PoseState[capacity];
        for (int k = 0; k < Slots.Length; k++) Slots[k] = new MotionSlot[capacity];
    }

    /// <summary>Records a write of the local pose at <paramref name="index"/> and marks its world
    /// values stale when they were clean; true when the object has children, so the rest of its
    /// subtree must now be marked too (see <see cref="GameObject.InvalidateSubtree"/>).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool Written(PoseState[] states, int index)
    {
        ref var state = ref states[index];
        state.LocalVersion++;
        if (state.Stale == PoseState.AllStale) return false;
        state.Stale = PoseState.AllStale;
        return state.Branch != 0;
    }

    /// <summary>An index for a new object, standing at the origin, unturned, at scale one.</summary>
    public int Take()
    {
        int index;
        if (_freeCount > 0)
        {
            index = _free[_freeHead];
            _freeHead = (_freeHead + 1) % _free.Length;
            _freeCount--;
        }
        else
        {
            if (_used == Positions.Length) Grow();
            index = _used++;
        }
        Positions[index] = Vector3.Zero;
        Rotations[index] = Quaternion.Identity;
        Scales[index] = Vector3.One;
        States[index] = new PoseState { Stale = PoseState.AllStale };
        for (int k = 0; k < Slots.Length; k++) Slots[k][index] = default;
        return index;
    }

    /// <summary>Moves the entry at <paramref name="index"/> into a store of its own (at index 0),
    /// releases the index and returns that store.</summary>
    public PoseStore Detach(int index)
    {
        var own = new PoseStore(1);
        own._used = 1;
        own.Positions[0] = Positions[index];
        own.Rotations[0] = Rotations[index];
        own.Scales[0] = Scales[index];
        own.States[0] = States[index];
        for (int k = 0; k < Slots.Length; k++)
        {
            own.Slots[k][0] = Slots[k][index];
            Slots[k][index] = default;
        }
        Release(index);
        return own;
    }

    private void Release(int index)
    {
        if (_freeCount == _free.Length)
        {
            // Unrolled into a larger ring, oldest first.
            var larger = new int[Math.Max(16, _free.Length * 2)];
            for (int i = 0; i < _freeCount; i++) larger[i] = _free[(_freeHead + i) % _free.Length];
            _free = larger;
            _freeHead = 0;
        }
        _free[(_freeHead + _freeCount) % _free.Length] = index;
        _freeCount++;
    }

    private void Grow()
    {
        int size = Positions.Length * 2;
        Array.Resize(ref Positions, size);
        Array.Resize(ref Rotations, size);
        Array.Resize(ref Scales, size);
        Array.Resize(ref States, size);
        for (int k = 0; k < Slots.Length; k++) Array.Resize(ref Slots[k], size);
    }
}
