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
        _world.Guard(c, "Awake", c.Awake);
    }

    /// <summary>Runs pending start steps of components whose object is active; others keep waiting.</summary>
    internal void RunPendingStarts()
    {
        if (_startQueue.Count == 0) return;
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
