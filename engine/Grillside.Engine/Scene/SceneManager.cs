namespace Grillside.Engine.Scene;

/// <summary>
/// Scenes are registered factories that build their objects into the world. Loading a scene
/// destroys every object that is not kept alive (their motions, calls and routines end with them),
/// then builds the new scene; the components it creates wake when the build is over and start at
/// the beginning of the next frame. A load asked for during a frame happens at the start of the next one.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, Action<World>> _factories = new();
    private readonly World _world;
    private int? _pending;

    internal SceneManager(World world) => _world = world;

    /// <summary>The index of the scene now loaded (−1 before the first load).</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>How many times a scene has been loaded.</summary>
    public int LoadCount { get; private set; }

    /// <summary>The generation number of the loaded scene; objects created now belong to it.</summary>
    internal int Generation { get; private set; }

    public void Register(int index, Action<World> factory) => _factories[index] = factory;

    /// <summary>Asks for scene <paramref name="index"/> to be (re)loaded at the start of the next frame.</summary>
    public void Load(int index)
    {
        if (!_factories.ContainsKey(index)) throw new ArgumentException($"No scene is registered with index {index}.", nameof(index));
        _pending = index;
    }

    /// <summary>Loads scene <paramref name="index"/> at once (hosts, at start-up).</summary>
    public void LoadNow(int index)
    {
        if (!_factories.TryGetValue(index, out var factory)) throw new ArgumentException($"No scene is registered with index {index}.", nameof(index));
        _pending = null;
        _world.CountEvent();
        foreach (var root in _world.Objects.Roots.ToArray())
            if (!root.KeptAlive) root.Destroy();
        _world.OnSceneUnloaded();
        Generation++;
        CurrentIndex = index;
        LoadCount++;
        _world.Lifecycle.BeginBuild();
        try { factory(_world); }
        finally { _world.Lifecycle.EndBuild(); }
        _world.Log.Write($"Scene {index} loaded.");
    }

    internal void RunPendingLoad()
    {
        if (_pending is { } index) LoadNow(index);
    }
}
