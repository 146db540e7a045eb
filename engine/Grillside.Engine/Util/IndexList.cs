namespace Grillside.Engine.Util;

/// <summary>
/// A growable list of indices for the per-step paths. Not a <see cref="ValueList{T}"/> of int: the
/// runtime does not take the engine's ahead-of-time code for an instantiation over framework types
/// alone, so that would be jitted in a fresh process as <see cref="List{T}"/> of int was.
/// </summary>
internal sealed class IndexList(int capacity = 16)
{
    private int[] _items = new int[Math.Max(capacity, 1)];

    public int Count { get; private set; }

    public ref int this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public void Add(int item)
    {
        if (Count == _items.Length)
        {
            var bigger = new int[_items.Length * 2];
            Array.Copy(_items, bigger, Count);
            _items = bigger;
        }
        _items[Count++] = item;
    }

    public void Clear() => Count = 0;
}
