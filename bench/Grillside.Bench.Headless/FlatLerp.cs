using System.Numerics;

namespace Grillside.Bench.Headless;

/// <summary>The floor: N start/end pairs in a struct array, lerped by elapsed time into positions.</summary>
public sealed class FlatLerp
{
    private struct Item
    {
        public Vector3 Start, End;
        public float Elapsed, Seconds;
    }

    private readonly Item[] _items;
    private readonly Vector3[] _out;

    public FlatLerp(int count)
    {
        _items = new Item[count];
        _out = new Vector3[count];
        for (int i = 0; i < count; i++) _items[i] = new Item { End = new Vector3(i % 100, 1, i / 100), Seconds = 1e9f };
    }

    public Vector3 Step(float delta)
    {
        var items = _items;
        for (int i = 0; i < items.Length; i++)
        {
            ref var m = ref items[i];
            m.Elapsed += delta;
            _out[i] = Vector3.Lerp(m.Start, m.End, MathF.Min(1f, m.Elapsed / m.Seconds));
        }
        return _out[^1];
    }

    /// <summary>As many fresh entries written as the service would take requests.</summary>
    public static int Fill(List<(Vector3, Vector3, float)> into, int count)
    {
        into.Clear();
        for (int i = 0; i < count; i++) into.Add((Vector3.Zero, new Vector3(i % 100, 1, i / 100), 1f));
        return into.Count;
    }
}
