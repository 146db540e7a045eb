namespace Grillside.Engine.Scene;

/// <summary>The root objects of a world, in creation order (scene roots and kept-alive roots alike).</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> _roots = new();
    // The walk's own stack, kept between walks; a walk runs no game code, so one is enough.
    private readonly Stack<GameObject> _walk = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject o)
    {
        _roots.Add(o);
        Touch();
    }

    internal void RemoveRoot(GameObject o)
    {
        _roots.Remove(o);
        Touch();
    }

    // The active objects change only when the hierarchy or an active flag does: the walk is
    // kept until then. Every such change calls Touch.
    private readonly List<GameObject> _activeCache = new();
    private long _version = 1;
    private long _cachedVersion;

    internal void Touch() => _version++;

    /// <summary>Changes whenever the hierarchy, an active flag or an object's component list does.</summary>
    internal long Version => _version;

    /// <summary>The objects <see cref="Active"/> yields, as one list kept until the hierarchy or an
    /// active flag changes. Read it at once: a change made while walking it is not seen.</summary>
    internal List<GameObject> ActiveList()
    {
        if (_cachedVersion != _version)
        {
            Walk(_activeCache);
            _cachedVersion = _version;
        }
        return _activeCache;
    }

    /// <summary>Every live object, depth first from the roots in order (templates included).</summary>
    public IEnumerable<GameObject> All()
    {
        var stack = new Stack<GameObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (int i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
    }

    /// <summary>Every object active in the hierarchy, depth first (inactive subtrees are skipped).</summary>
    public IEnumerable<GameObject> Active()
    {
        var stack = new Stack<GameObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsTemplate || !o.ActiveSelf || o.IsDestroyed) continue;
            yield return o;
            for (int i = o.ChildCount - 1; i >= 0; i--) stack.Push(o.GetChild(i));
        }
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with what <see cref="Active"/> yields, allocating nothing once the list has grown.</summary>
    public void CollectActive(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(ActiveList());
    }

    private void Walk(List<GameObject> into)
    {
        into.Clear();
        _walk.Clear();
        for (int i = _roots.Count - 1; i >= 0; i--) _walk.Push(_roots[i]);
        while (_walk.Count > 0)
        {
            var o = _walk.Pop();
            if (o.IsTemplate || !o.ActiveSelf || o.IsDestroyed) continue;
            into.Add(o);
            for (int i = o.ChildCount - 1; i >= 0; i--) _walk.Push(o.GetChild(i));
        }
    }

    /// <summary>The first object active in the hierarchy whose tag equals <paramref name="tag"/> exactly:
    /// of several, the one whose tag was given first (so objects tagged one after another during play
    /// are found in that order).</summary>
    public GameObject? FindWithTag(string tag)
    {
        GameObject? best = null;
        foreach (var o in ActiveList())
            if (o.Tag == tag && (best is null || o.TagOrder < best.TagOrder)) best = o;
        return best;
    }

    /// <summary>The first object (active or not, templates excluded) with the given name.</summary>
    public GameObject? FindByName(string name)
    {
        // The same depth-first order as All(), on the registry's own stack (no game code runs here).
        _walk.Clear();
        for (int i = _roots.Count - 1; i >= 0; i--) _walk.Push(_roots[i]);
        while (_walk.Count > 0)
        {
            var o = _walk.Pop();
            if (!o.IsTemplate && o.Name == name) return o;
            for (int i = o.ChildCount - 1; i >= 0; i--) _walk.Push(o.GetChild(i));
        }
        return null;
    }
}
