namespace Grillside.Engine.Physics;

/// <summary>
/// The pairs of collider ids that touch at a physics step: an open-addressed table of the two ids
/// packed into one number. It stands in for a hash set of id tuples, whose framework code could not
/// ship compiled ahead of time with the engine (see <see cref="Util.ValueList{T}"/>). Clearing
/// moves a mark on instead of wiping the table, since the step clears it every time.
/// </summary>
internal sealed class PairSet
{
    private long[] _keys = new long[64];
    private int[] _marks = new int[64];
    private int _mark = 1;
    private int _count;

    public int Count => _count;

    public void Clear()
    {
        _count = 0;
        if (++_mark == int.MaxValue)
        {
            Array.Clear(_marks);
            _mark = 1;
        }
    }

    public bool Contains(int a, int b)
    {
        long key = Key(a, b);
        int mask = _keys.Length - 1;
        for (int i = Slot(key, mask); ; i = (i + 1) & mask)
        {
            if (_marks[i] != _mark) return false;
            if (_keys[i] == key) return true;
        }
    }

    /// <summary>Adds the pair (in either order); false when it was there already.</summary>
    public bool Add(int a, int b)
    {
        if ((_count + 1) * 2 > _keys.Length) Grow();
        return Insert(Key(a, b));
    }

    private bool Insert(long key)
    {
        int mask = _keys.Length - 1;
        for (int i = Slot(key, mask); ; i = (i + 1) & mask)
        {
            if (_marks[i] != _mark)
            {
                _marks[i] = _mark;
                _keys[i] = key;
                _count++;
                return true;
            }
            if (_keys[i] == key) return false;
        }
    }

    private void Grow()
    {
        var keys = _keys;
        var marks = _marks;
        int mark = _mark;
        _keys = new long[keys.Length * 2];
        _marks = new int[keys.Length * 2];
        _mark = 1;
        _count = 0;
        for (int i = 0; i < keys.Length; i++)
            if (marks[i] == mark) Insert(keys[i]);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static int Slot(long key, int mask) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 33) & mask;
}
