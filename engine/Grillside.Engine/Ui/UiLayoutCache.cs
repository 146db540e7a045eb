using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// What one caller of <see cref="UiLayout"/> keeps between layouts so a steady UI costs no
/// allocation: the walk's buffers, and the last node of each object, handed out again while
/// its values stay the same (nodes are immutable, so earlier results stay valid).
/// </summary>
public sealed class UiLayoutCache
{
    private sealed class Entry(UiNode node)
    {
        public UiNode Node = node;
        public int Stamp;
    }

    internal readonly List<GameObject> Active = new();
    internal readonly List<Canvas> Canvases = new();
    private readonly Dictionary<GameObject, Entry> _last = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _gone = new();
    private int _stamp;

    internal void Begin() => _stamp++;

    internal UiNode Node(GameObject o, ScreenRect rect, Vector2 pivot, float rotation, float alpha, bool interactable, float scale)
    {
        if (_last.TryGetValue(o, out var e))
        {
            e.Stamp = _stamp;
            var n = e.Node;
            if (n.Rect == rect && n.PivotPoint == pivot && n.RotationDegrees == rotation && n.Alpha == alpha
                && n.Interactable == interactable && n.Scale == scale) return n;
            return e.Node = new UiNode(o, rect, pivot, rotation, alpha, interactable, scale);
        }
        var fresh = new UiNode(o, rect, pivot, rotation, alpha, interactable, scale);
        _last.Add(o, new Entry(fresh) { Stamp = _stamp });
        return fresh;
    }

    /// <summary>Forgets the objects the layout just made did not show.</summary>
    internal void End(int shown)
    {
        if (_last.Count == shown) return;
        _gone.Clear();
        foreach (var (o, e) in _last)
            if (e.Stamp != _stamp) _gone.Add(o);
        foreach (var o in _gone) _last.Remove(o);
    }
}
