using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Collects vertices and stores each distinct one (position, normal, texture coordinate and colour, compared
/// as <see cref="Vector3.Equals(Vector3)"/> compares) once, handing out its index: the merge of a material's
/// still geometry shares its equal vertices this way. A hand-made open-addressing table over plain arrays,
/// not a dictionary of tuples: the merge runs in the first frame, before the runtime has compiled a generic
/// collection of this program's types beyond its slowest tier, while this code ships compiled ahead of time.
/// </summary>
internal sealed class VertexWeld
{
    // Slot values are vertex index + 1; 0 marks an empty slot.
    private readonly int[] _slots;
    private readonly int _mask;
    private readonly int[] _hashes;

    /// <summary>Room for <paramref name="capacity"/> vertices: the most the merge can store.</summary>
    public VertexWeld(int capacity)
    {
        capacity = Math.Max(capacity, 1);
        int size = 1;
        // At most half full, so probes stay short.
        while (size < capacity * 2) size <<= 1;
        _slots = new int[size];
        _mask = size - 1;
        _hashes = new int[capacity];
        Positions = new Vector3[capacity];
        Normals = new Vector3[capacity];
        Uvs = new Vector2[capacity];
        Colors = new Color[capacity];
    }

    /// <summary>The distinct vertices so far, in the order first added (the arrays are longer than <see cref="Count"/>).</summary>
    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[] Colors { get; }

    public int Count { get; private set; }

    /// <summary>The index of the stored vertex equal to this one; stored first when new, with <paramref name="isNew"/> set.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color, out bool isNew)
    {
        int hash = HashOf(position, normal, uv, color);
        for (int slot = hash & _mask; ; slot = (slot + 1) & _mask)
        {
            int held = _slots[slot] - 1;
            if (held < 0)
            {
                if (Count == Positions.Length) throw new InvalidOperationException("More vertices than the weld was made for.");
                held = Count++;
                _slots[slot] = held + 1;
                _hashes[held] = hash;
                Positions[held] = position;
                Normals[held] = normal;
                Uvs[held] = uv;
                Colors[held] = color;
                isNew = true;
                return held;
            }
            if (_hashes[held] == hash && Positions[held].Equals(position) && Normals[held].Equals(normal) && Uvs[held].Equals(uv)
                && Same(Colors[held], color))
            {
                isNew = false;
                return held;
            }
        }
    }

    /// <summary>The first <see cref="Count"/> entries of a stream, as an array of their own.</summary>
    public static T[] Trim<T>(T[] stream, int count)
    {
        var trimmed = new T[count];
        Array.Copy(stream, trimmed, count);
        return trimmed;
    }

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    // float.GetHashCode gives 0 and -0 (and every NaN) one hash, as equality counts them one value.
    private static int HashOf(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        uint h = Mix(2166136261u, p.X.GetHashCode());
        h = Mix(h, p.Y.GetHashCode());
        h = Mix(h, p.Z.GetHashCode());
        h = Mix(h, n.X.GetHashCode());
        h = Mix(h, n.Y.GetHashCode());
        h = Mix(h, n.Z.GetHashCode());
        h = Mix(h, uv.X.GetHashCode());
        h = Mix(h, uv.Y.GetHashCode());
        h = Mix(h, c.R | c.G << 8 | c.B << 16 | c.A << 24);
        // Final avalanche, so the low bits that pick the slot depend on every input bit.
        h ^= h >> 16;
        h *= 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return (int)h;
    }

    private static uint Mix(uint h, int value) => BitOperations.RotateLeft((h ^ (uint)value) * 0x9E3779B1u, 15);
}
