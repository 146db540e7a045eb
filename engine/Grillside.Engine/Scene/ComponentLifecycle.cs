namespace Grillside.Engine.Scene;

/// <summary>
/// Runs creation and start steps. Components added while a scene is being built wait for the
/// build to finish (so that every reference the builder wires is in place), then wake in the
/// order they were added; components added later wake at once. Start steps run at the beginning
/// of the next frame, before that frame's updates, for components whose object is active then.
/// Components under a template never wake; their clones do.
/// </summary>
public sealed class ComponentLifecycle
{
    private readonly List<Component> _awakeQueue = new();
    private List<Component> _startQueue = new();
    private List<Component> _startBatch = new();
    private readonly World _world;

    internal ComponentLifecycle(World world) => _world = world;

    /// <summary>True while a scene factory runs.</summary>
    public bool Building { get; private set; }

    internal void BeginBuild() => Building = true;

    internal void EndBuild()
    {
        Building = false;
        // Creation steps may add components of their own; those wake at once.
        var batch = _awakeQueue.ToArray();
        _awakeQueue.Clear();
        foreach (var c in batch) Wake(c);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.GameObject.InTemplate) return;
        if (Building) _awakeQueue.Add(c);
        else Wake(c);
    }

    internal void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed || c.GameObject.InTemplate) return;
        c.Awoken = true;
        _startQueue.Add(c);
        _queuedSinceCheck = true;
        _world.Guard(c, "Awake", c.Awake);
    }

    // The waiting start steps were all looked at when the hierarchy stood at this version and this
    // many enabled flags had changed: until one of them changes, or more queue up, none can run.
    private long _checkedVersion = -1;
    private long _checkedEnables = -1;
    private bool _queuedSinceCheck;
    private long _enableChanges;

    internal void OnEnabledChanged() => _enableChanges++;

    /// <summary>How many times a component was switched on or off so far.</summary>
    internal long EnableChanges => _enableChanges;

    /// <summary>Runs pending start steps of components whose object is active; others keep waiting.</summary>
    internal void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
        // Whether a waiting component may start depends only on its being destroyed, enabled and
        // active in the hierarchy; each change of those moves the registry's version or the count.
        if (!_queuedSinceCheck && _checkedVersion == _world.Objects.Version && _checkedEnables == _enableChanges) return;
        // Taken before any start step runs: one that changes the hierarchy makes the next frame look again.
        _checkedVersion = _world.Objects.Version;
        _checkedEnables = _enableChanges;
        _queuedSinceCheck = false;
        // Swap the queue with a spare list: starts may queue more, which wait for the next frame.
        var batch = _startQueue;
        _startQueue = _startBatch;
        _startBatch = batch;
        _startQueue.Clear();
        foreach (var c in batch)
        {
            if (c.IsDestroyed) continue;
            if (!c.IsLive) { _startQueue.Add(c); continue; }
            c.Started = true;
            _world.CountEvent();
            _world.Guard(c, "Start", c.Start);
        }
        batch.Clear();
    }
}
