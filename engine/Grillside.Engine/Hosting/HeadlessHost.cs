using System.Numerics;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Engine.Hosting;

/// <summary>
/// Runs a world without a window, at a fixed frame rate, for tests and tools: a whole level plays
/// in milliseconds. Input goes through the same pointer path a real mouse takes.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Action<SceneManager> registerScenes, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameRate = options.FrameRate;
        Audio = new RecordingAudioOutput();
        World = new World(new WorldOptions
        {
            Log = options.Log ?? new Log(),
            Preferences = options.Preferences ?? new MemoryPreferences(),
            Assets = options.Assets,
            AudioOutput = Audio,
            Seed = options.Seed,
            ThrowOnComponentError = options.ThrowOnComponentError,
        });
        World.Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        registerScenes(World.Scenes);
    }

    public World World { get; }

    public RecordingAudioOutput Audio { get; }

    public Log Log => World.Log;

    public IPreferences Preferences => World.Preferences;

    /// <summary>Frames per second of game time.</summary>
    public double FrameRate { get; }

    public double FrameDelta => 1.0 / FrameRate;

    /// <summary>Game time, in seconds.</summary>
    public double Now => World.Time.Now;

    /// <summary>Loads a scene now and runs one frame so its start steps have run.</summary>
    public HeadlessHost Load(int sceneIndex)
    {
        World.Scenes.LoadNow(sceneIndex);
        StepFrame();
        return this;
    }

    /// <summary>Runs one frame of the fixed delta, or of <paramref name="delta"/> when given.</summary>
    public void StepFrame(double? delta = null) => World.RunFrame(delta ?? FrameDelta);

    /// <summary>Runs as many whole frames as fit in <paramref name="seconds"/> (at least one when seconds &gt; 0).</summary>
    public void Step(double seconds)
    {
        long frames = (long)Math.Round(seconds * FrameRate);
        if (frames == 0 && seconds > 0) frames = 1;
        for (long i = 0; i < frames; i++) StepFrame();
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 60)
    {
        long limit = (long)Math.Ceiling(maxSeconds * FrameRate);
        for (long i = 0; i < limit; i++)
        {
            if (condition()) return true;
            StepFrame();
        }
        return condition();
    }

    /// <summary>Tells <paramref name="target"/>'s components that one of its colliders started touching
    /// <paramref name="other"/>, as a physics step does, without moving anything into contact.</summary>
    public void Contact(GameObject target, Physics.Collider other) => World.Physics.Notify(target, other);

    // ---- input --------------------------------------------------------------------------------

    public void Press(Vector2 screenPoint) => World.Pointer.Press(screenPoint);

    public void Release() => World.Pointer.Release(World.Pointer.Position);

    public void Release(Vector2 screenPoint) => World.Pointer.Release(screenPoint);

    /// <summary>Where an object's collider centre (or its position) lands on the screen, through the main camera.</summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no main camera.");
        var collider = target.GetComponent<Physics.Collider>();
        var world = collider?.WorldBox().Center ?? target.Position;
        return camera.WorldToScreenPoint(world, World.Screen.Size)
            ?? throw new InvalidOperationException($"'{target.Name}' is behind the camera.");
    }

    /// <summary>Taps an object: a press at its screen point, one frame, a release, one frame.</summary>
    public void Tap(GameObject target)
    {
        var p = ScreenPointOf(target);
        Press(p);
        StepFrame();
        Release(p);
        StepFrame();
    }

    /// <summary>Clicks a UI button: press and release at its centre, a frame each.</summary>
    public void Click(GameObject button)
    {
        var node = World.Ui.NodeOf(button) ?? throw new InvalidOperationException($"'{button.Name}' is not shown.");
        var p = node.Rect.Center;
        Press(p);
        StepFrame();
        Release(p);
        StepFrame();
    }

    /// <summary>The screen centre of a shown UI object, or null.</summary>
    public Vector2? UiPointOf(GameObject o) => World.Ui.NodeOf(o)?.Rect.Center;

    /// <summary>True when the UI object is laid out this frame (it and its parents active).</summary>
    public bool IsShown(GameObject o) => o.ActiveInHierarchy && World.Ui.NodeOf(o) is not null;

    public UiNode? Node(GameObject o) => World.Ui.NodeOf(o);
}
