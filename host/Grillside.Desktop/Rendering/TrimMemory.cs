using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The trims a batch made for the views its camera stood at (<see cref="VisibleTriangles"/>), kept so that
/// a camera coming back to one of them (a level stands at the same places as the one before, and its load
/// shows the menu's view again) gets the same triangles at once, without working them out again and
/// without drawing every triangle in the frames it waits first. What is kept is exactly what the trim
/// made for that view and eye, so the picture is the same. At most <see cref="Views"/> views are kept;
/// the one used longest ago makes room, its buffers reused, so once full it allocates nothing. Each chunk's
/// buffer holds as many indices as the chunk has (<paramref name="chunkIndices"/>).
/// </summary>
internal sealed class TrimMemory(int[] chunkIndices)
{
    /// <summary>Views kept per batch: the menu's and the level's stations, with room to spare.</summary>
    public const int Views = 10;

    private sealed class Kept(int chunks)
    {
        public ViewFrustum View;
        public Vector3 Eye;
        public long Used;
        public readonly ushort[][] Indices = new ushort[chunks][];
        public readonly int[] Counts = new int[chunks];
    }

    private readonly List<Kept> _views = new();
    private long _uses;

    /// <summary>The kept trim of a view and eye, as each chunk's indices and their counts, or false.</summary>
    public bool TryFind(in ViewFrustum view, Vector3 eye, out ushort[][] indices, out int[] counts)
    {
        foreach (var k in _views)
        {
            if (k.Eye != eye || !k.View.SameAs(view)) continue;
            k.Used = ++_uses;
            (indices, counts) = (k.Indices, k.Counts);
            return true;
        }
        (indices, counts) = ([], []);
        return false;
    }

    /// <summary>Room for the trim of a view and eye: each chunk's buffer, to fill with its counts.</summary>
    public (ushort[][] Indices, int[] Counts) Remember(in ViewFrustum view, Vector3 eye)
    {
        Kept? room = null;
        if (_views.Count < Views)
        {
            room = new Kept(chunkIndices.Length);
            for (int c = 0; c < chunkIndices.Length; c++) room.Indices[c] = new ushort[chunkIndices[c]];
            _views.Add(room);
        }
        else
        {
            foreach (var k in _views)
                if (room is null || k.Used < room.Used) room = k;
        }
        room!.View = view;
        room.Eye = eye;
        room.Used = ++_uses;
        return (room.Indices, room.Counts);
    }
}
