using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// What one caller of <see cref="UiLayout"/> keeps between layouts so a steady UI costs no
/// allocation: the walk's buffers, and the node of each object, updated in place by each layout.
/// </summary>
public sealed class UiLayoutCache
{
    private sealed class Entry(UiNode node)
    {
        public UiNode Node = node;
        public int Stamp;
    }

    internal readonly List<Canvas> Canvases = new();

    // The canvases on active objects, found again only when the hierarchy or its active flags
    // change (a walk of every active object per layout cost more than the layout).
    internal readonly List<Canvas> ActiveCanvases = new();
    internal long ActiveCanvasesVersion = -1;
    private readonly Dictionary<GameObject, Entry> _last = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _gone = new();
    private readonly Stack<Entry> _spare = new();
    private int _stamp;

    internal void Begin() => _stamp++;

    internal UiNode Node(GameObject o, ScreenRect rect, Vector2 pivot, float rotation, float alpha, bool interactable, float scale)
    {
        if (!_last.TryGetValue(o, out var e))
        {
            // Nodes of destroyed objects serve again, so a reloaded scene's UI allocates none.
            if (_spare.Count > 0)
            {
                e = _spare.Pop();
                e.Node.Object = o;
            }
            else e = new Entry(new UiNode(o, rect, pivot, rotation, alpha, interactable, scale));
            _last.Add(o, e);
        }
        e.Stamp = _stamp;
        e.Node.Set(rect, pivot, rotation, alpha, interactable, scale);
        return e.Node;
    }

    /// <summary>Lets go of the nodes of destroyed objects. Hidden objects keep theirs for when they show again.</summary>
    internal void End(int shown)
    {
        if (_last.Count == shown) return;
        _gone.Clear();
        foreach (var (o, e) in _last)
            if (e.Stamp != _stamp && o.IsDestroyed) _gone.Add(o);
        foreach (var o in _gone)
        {
            _spare.Push(_last[o]);
            _last.Remove(o);
        }
    }
}
