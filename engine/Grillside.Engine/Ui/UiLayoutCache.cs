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

    // What the last layout was made from: the hierarchy's version, the UI's and the enabled flags'
    // counts of changes, the screen, and each shown object's local pose. While all stand, the
    // layout would come out the same.
    private readonly List<UiNode> _lastNodes = new();
    // Read every frame: a plain array, since a framework list of longs would run jitted in a fresh process (see Util.IndexList).
    private long[] _lastPoses = new long[64];
    private long _lastVersion = -1;
    private long _lastUiChanges;
    private long _lastEnableChanges;
    private Vector2 _lastScreen;

    internal bool Unchanged(World world, Vector2 screen)
    {
        if (_lastVersion != world.Objects.Version || _lastUiChanges != world.Ui.LayoutChanges
            || _lastEnableChanges != world.Lifecycle.EnableChanges || _lastScreen != screen) return false;
        for (int i = 0; i < _lastNodes.Count; i++)
            if (_lastNodes[i].Object.LocalPoseVersion != _lastPoses[i]) return false;
        return true;
    }

    internal void Remember(World world, Vector2 screen, List<UiNode> nodes)
    {
        _lastVersion = world.Objects.Version;
        _lastUiChanges = world.Ui.LayoutChanges;
        _lastEnableChanges = world.Lifecycle.EnableChanges;
        _lastScreen = screen;
        _lastNodes.Clear();
        if (_lastPoses.Length < nodes.Count) _lastPoses = new long[Math.Max(nodes.Count, _lastPoses.Length * 2)];
        foreach (var n in nodes)
        {
            _lastPoses[_lastNodes.Count] = n.Object.LocalPoseVersion;
            _lastNodes.Add(n);
        }
    }

    internal void CopyLast(List<UiNode> nodes)
    {
        nodes.Clear();
        nodes.AddRange(_lastNodes);
    }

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
