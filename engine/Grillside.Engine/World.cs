using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Input;
using Grillside.Engine.Motion;
using Grillside.Engine.Physics;
using Grillside.Engine.Preferences;
using Grillside.Engine.Render;
using Grillside.Engine.Resources;
using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;
using Grillside.Engine.Threading;
using Grillside.Engine.Timing;
using Grillside.Engine.Ui;
using Grillside.Engine.Util;

namespace Grillside.Engine;

/// <summary>
/// One running game: the scene graph and the services that drive it, advanced one frame at a time
/// by a host. Nothing here reads the wall clock; each frame's delta comes from the host.
/// </summary>
public sealed class World
{
    public World(WorldOptions options)
    {
        Log = options.Log;
        Preferences = options.Preferences;
        Random = new GameRandom(options.Seed);
        Audio = new AudioSystem(options.AudioOutput);
        Assets = new AssetLoader(options.Assets ?? new DirectoryAssetSource(AppContext.BaseDirectory), Log);
        ThrowOnComponentError = options.ThrowOnComponentError;
        Objects = new ObjectRegistry();
        Lifecycle = new ComponentLifecycle(this);
        Scenes = new SceneManager(this);
        Time = new FrameClock();
        Motions = new MotionService(this, Time);
        Calls = new CallScheduler(this, Time);
        Routines = new RoutineRunner(this, Time);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerInput();
        Keys = new KeyInput(Pointer);
        Ui = new UiSystem(this);
        MainThread = new MainThreadQueue(work => Guard(null, "posted work", work));
    }

    public Log Log { get; }
    public IPreferences Preferences { get; }
    public GameRandom Random { get; }
    public AudioSystem Audio { get; }
    public AssetLoader Assets { get; }
    public ObjectRegistry Objects { get; }

    /// <summary>The local poses and motion slots of this world's objects, by each object's index.</summary>
    internal PoseStore Poses { get; } = new();
    public ComponentLifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public FrameClock Time { get; }
    public MotionService Motions { get; }
    public CallScheduler Calls { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public PointerInput Pointer { get; }
    public KeyInput Keys { get; }
    public UiSystem Ui { get; }

    /// <summary>Work other threads hand to the main thread; run at step 4 of <see cref="RunFrame"/>.</summary>
    public MainThreadQueue MainThread { get; }
    public ScreenInfo Screen { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public bool ThrowOnComponentError { get; }

    /// <summary>Set when the game asks the host to close.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// While set, a frame only takes input, runs the UI (button clicks, key shortcuts and the UI's own
    /// motions, so panels still open and close) and draws: game time, physics, updates, delayed calls,
    /// routines and audio positions stand still, and presses reach no collider. See <see cref="PointerInput"/>
    /// for what a pause does to a hold.
    /// </summary>
    public bool Paused { get; set; }

    private long _tagOrder;

    /// <summary>How many discrete game events have run so far: component starts, pointer presses and
    /// releases, taps, contacts, ended motions, due calls, routine steps and scene loads. A frame
    /// that adds none is a steady frame (diagnostics and tests: such a frame allocates nothing).</summary>
    public long EventCount { get; private set; }

    internal void CountEvent() => EventCount++;

    internal void CountEvents(int count) => EventCount += count;

    // Buffers reused every frame so a steady frame allocates nothing.
    /// <summary>One list per depth of taps handed on from a tap handler (see <see cref="Tap"/>).</summary>
    private readonly List<List<Component>> _tapped = [new()];
    private int _tapDepth;

    internal long NextTagOrder() => ++_tagOrder;

    /// <summary>The first live main camera, if any.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var o in Objects.ActiveList())
                if (o.GetComponent<Camera>() is { IsMain: true, Enabled: true } c) return c;
            return null;
        }
    }

    // ---- objects --------------------------------------------------------------------------

    /// <summary>Creates an object in the current scene, under <paramref name="parent"/> (null: a root) at its local origin.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null) => CreateObjectInternal(name, parent, isTemplate: false);

    /// <summary>Creates a template: an object that never runs or draws and serves only to be cloned.</summary>
    public GameObject CreateTemplate(string name) => CreateObjectInternal(name, null, isTemplate: true);

    internal GameObject CreateObjectInternal(string name, GameObject? parent, bool isTemplate)
    {
        var o = new GameObject(this, name, isTemplate) { SceneGeneration = Scenes.Generation };
        if (parent is null) Objects.AddRoot(o);
        else o.SetParent(parent, keepWorldPose: false);
        return o;
    }

    /// <summary>Clones <paramref name="template"/> (a template or any object) with its subtree and
    /// components: the copy has no parent, stands at the template's own local placement, and its
    /// components' creation steps run before this returns.</summary>
    public GameObject Clone(GameObject template)
    {
        var copy = ObjectCloner.Clone(this, template);
        foreach (var c in copy.GetComponentsInChildren<Component>().ToArray()) Lifecycle.Wake(c);
        return copy;
    }

    internal void OnSceneUnloaded()
    {
        Physics.ResetContacts();
        Ui.Selected = null;
    }

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>
    /// Runs one frame of <paramref name="delta"/> seconds, in this order:
    /// 1. advance the clock; take the pointer events reported since the last frame;
    /// 2. a scene load asked for during the previous frame;
    /// 3. pending start steps;
    /// 4. work posted from other threads to <see cref="MainThread"/> (the ad network's notifications),
    ///    in posting order, each in its own guard; work posted meanwhile waits for the next frame;
    /// 5. the fixed physics steps the accumulated time allows (0, 1 or several), each: every
    ///    physics-step hook, then bodies and contacts (pointer queries inside a step answer for the
    ///    time since the previous step);
    /// 6. pointer dispatch: each press goes to the UI, or else as a tap to the nearest collider under it;
    ///    each release to the UI; then each key press to the button it is the shortcut of;
    /// 7. per-frame updates (particles and animators included);
    /// 8. motions, and the completions of those that end;
    /// 9. delayed calls that are due;
    /// 10. routines whose waits are over; audio positions;
    /// 11. <paramref name="draw"/> (the host's drawing);
    /// 12. routines waiting for the end of the frame.
    /// </summary>
    public void RunFrame(double delta, Action? draw = null)
    {
        FrameTap?.FrameStarting(this, delta);
        Log.BeginGameLines();
        try
        {
            if (Paused) RunPausedFrame(delta, draw);
            else RunPlayingFrame(delta, draw);
        }
        finally
        {
            Log.EndGameLines();
        }
        FrameTap?.FrameEnded(this);
    }

    /// <summary>Told of every frame as it starts, before it takes its input, and as it ends (a session recorder); null when nothing listens.</summary>
    public IFrameTap? FrameTap { get; set; }

    private void RunPlayingFrame(double delta, Action? draw)
    {
        Time.Advance(delta);
        Pointer.BeginFrame();
        Keys.BeginFrame();
        if (Pointer.Frame.Events.Count > 0 || Keys.Pressed.Count > 0) CountEvent();
        Scenes.RunPendingLoad();
        Lifecycle.RunPendingStarts();
        MainThread.Drain();

        int steps = Physics.StepsFor(delta);
        for (int i = 0; i < steps; i++)
        {
            Pointer.BeginStep();
            try
            {
                foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(CollectLiveComponents(fixedStep: true))) if (c.Started) RunHook(c, Hook.FixedUpdate);
                Physics.Simulate();
            }
            finally { Pointer.EndStep(); }
        }

        Ui.BeginInput();
        DispatchPointer(tapColliders: true);
        Ui.DispatchKeys(Keys);
        Ui.UpdateStates(Pointer);
        Ui.EndInput();

        // Over the snapshot's array (see CollectLiveComponents): a list's enumerator is two calls into the framework per component.
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(CollectLiveComponents(fixedStep: false))) if (c.Started) RunHook(c, Hook.Update);
        Motions.Advance(Time.Delta);
        Calls.RunDue();
        Routines.RunTimed();
        Audio.Advance(delta);

        Draw(draw);
        Routines.RunEndOfFrame();
    }

    /// <summary>A frame of a paused world: the frame count moves on (so a UI motion asked for now
    /// advances next frame) but game time does not; the UI's motions advance by the real delta.</summary>
    private void RunPausedFrame(double delta, Action? draw)
    {
        Time.Advance(0);
        Pointer.BeginFrame(paused: true);
        Keys.BeginFrame();
        bool input = Pointer.MovedThisFrame || Pointer.Frame.Events.Count > 0 || Keys.Pressed.Count > 0;
        Ui.BeginInput();
        DispatchPointer(tapColliders: false);
        Ui.DispatchKeys(Keys);
        Ui.EndInput();
        bool uiMoving = Motions.AdvanceUi((float)Math.Max(0, delta));
        // The layout only changes through input or a UI motion; a still pause costs nothing.
        if (input || uiMoving) Ui.UpdateStates(Pointer);
        Draw(draw);
    }

    /// <summary>The host's drawing, whose log lines are the host's own.</summary>
    private void Draw(Action? draw)
    {
        if (draw is null) return;
        Log.EndGameLines();
        try
        {
            draw();
        }
        finally
        {
            Log.BeginGameLines();
        }
    }

    /// <summary>The live components of active objects that fill in the step's hook (Update, or
    /// FixedUpdate for a physics step), in component order; the others would run an empty hook.</summary>
    private List<Component> CollectLiveComponents(bool fixedStep)
    {
        // The components of active objects change only with the hierarchy or the component lists.
        if (_componentsVersion != Objects.Version)
        {
            _activeUpdaters.Clear();
            _activeFixedUpdaters.Clear();
            foreach (var o in Objects.ActiveList())
            {
                var components = o.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (ComponentHooks.HasUpdate(c)) _activeUpdaters.Add(c);
                    if (ComponentHooks.HasFixedUpdate(c)) _activeFixedUpdaters.Add(c);
                }
            }
            _componentsVersion = Objects.Version;
        }
        // Which of them are on changes only with an enabled flag or a destroy (which moves the
        // version): the list of the last time serves until then. It is read as a snapshot, so a
        // hook that switches a component on or off is seen from the next collection on.
        var live = fixedStep ? _liveFixedUpdaters : _liveUpdaters;
        ref var stamp = ref fixedStep ? ref _liveFixedStamp : ref _liveStamp;
        var now = (Objects.Version, Lifecycle.EnableChanges);
        if (stamp != now)
        {
            live.Clear();
            foreach (var c in fixedStep ? _activeFixedUpdaters : _activeUpdaters)
                if (c.Enabled && !c.IsDestroyed) live.Add(c);
            stamp = now;
        }
        return live;
    }

    private readonly List<Component> _activeUpdaters = new();
    private readonly List<Component> _activeFixedUpdaters = new();
    private long _componentsVersion = -1;
    private readonly List<Component> _liveUpdaters = new();
    private readonly List<Component> _liveFixedUpdaters = new();
    private (long, long) _liveStamp = (-1, -1);
    private (long, long) _liveFixedStamp = (-1, -1);

    private enum Hook { Update, FixedUpdate, OnTap }

    /// <summary>Runs a per-frame hook the way <see cref="Guard"/> does, without making a delegate for it.</summary>
    private void RunHook(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update: c.Update(); break;
                case Hook.FixedUpdate: c.FixedUpdate(); break;
                default: c.OnTap(); break;
            }
        }
        catch (Exception e) when (!ThrowOnComponentError)
        {
            Log.Write($"{c.GetType().Name}.{hook} failed: {e.GetType().Name}: {e.Message}", e);
        }
    }

    private void DispatchPointer(bool tapColliders)
    {
        var events = Pointer.Frame.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!e.Down) { Ui.Release(e.Position); continue; }
            if (Ui.Press(e.Position) || !tapColliders) continue;
            var camera = MainCamera;
            if (camera is null) continue;
            var hit = Physics.Raycast(camera.ScreenPointToRay(e.Position, Screen.Size));
            if (hit is null) continue;
            Tap(hit.Value.Collider.GameObject);
            Ui.InvalidateInput();
        }
    }

    /// <summary>
    /// Runs the tap handlers of <paramref name="target"/>'s live, started components, as a tap on its
    /// collider does. The pointer's dispatch uses it; so may a tap handler that hands its tap on to
    /// another object (a big, easy target standing in for a small one). The target's own collider is
    /// not consulted: whoever hands a tap on decides whether the target takes it.
    /// </summary>
    public void Tap(GameObject target)
    {
        if (_tapDepth == _tapped.Count) _tapped.Add(new List<Component>());
        var components = _tapped[_tapDepth++];
        try
        {
            components.Clear();
            components.AddRange(target.Components);
            foreach (var c in components)
                if (c.IsLive && c.Started) RunHook(c, Hook.OnTap);
        }
        finally
        {
            components.Clear();
            _tapDepth--;
        }
    }

    /// <summary>Runs a hook that answers, without a closure: false when it failed.</summary>
    internal bool Guard<T>(Component? owner, string what, Func<T, bool> hook, T argument)
    {
        try
        {
            return hook(argument);
        }
        catch (Exception e) when (!ThrowOnComponentError)
        {
            Log.Write($"{owner?.GetType().Name ?? "engine"}.{what} failed: {e.GetType().Name}: {e.Message}", e);
            return false;
        }
    }

    /// <summary>Runs a hook; a failure is logged (and rethrown when the world was made for tests).</summary>
    internal void Guard(Component? owner, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!ThrowOnComponentError)
        {
            Log.Write($"{owner?.GetType().Name ?? "engine"}.{what} failed: {e.GetType().Name}: {e.Message}", e);
        }
    }
}
