using System.Collections;

namespace Grillside.Engine.Util;

/// <summary>
/// A growable run of plain values in one array, read and written in place by index. The per-frame
/// paths keep their lists of values here rather than in <see cref="List{T}"/>: the framework's
/// collections instantiated over the engine's own structs (or over numbers the framework does not
/// list itself) cannot be compiled ahead of time with the game, because their code belongs to the
/// framework, so a fresh process jitted them on first use and ran them unoptimised for its first
/// levels. This type's code ships compiled with the engine. The values hold no references, so
/// clearing only forgets the count.
/// </summary>
internal sealed class ValueList<T> : IReadOnlyList<T> where T : unmanaged
{
    private T[] _items;

    public ValueList(int capacity = 8) => _items = new T[Math.Max(capacity, 1)];

    public int Count { get; private set; }

    /// <summary>The value at <paramref name="index"/>, to read or write in place.</summary>
    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    T IReadOnlyList<T>.this[int index] => this[index];

    public void Add(T item)
    {
        if (Count == _items.Length) Resize(_items.Length * 2);
        _items[Count++] = item;
    }

    public void Clear() => Count = 0;

    /// <summary>Keeps the first <paramref name="count"/> values and drops the rest.</summary>
    public void Truncate(int count)
    {
        if ((uint)count > (uint)Count) throw new ArgumentOutOfRangeException(nameof(count));
        Count = count;
    }

    /// <summary>Makes room for <paramref name="capacity"/> values, so adding up to that many allocates nothing.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity > _items.Length) Resize(capacity);
    }

    /// <summary>A copy holding the same values.</summary>
    public ValueList<T> Copy()
    {
        var copy = new ValueList<T>(_items.Length);
        Array.Copy(_items, copy._items, Count);
        copy.Count = Count;
        return copy;
    }

    private void Resize(int capacity)
    {
        var bigger = new T[capacity];
        Array.Copy(_items, bigger, Count);
        _items = bigger;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return _items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
