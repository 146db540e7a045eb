using Grillside.Engine.Physics;

namespace Grillside.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine drives the hooks in the order
/// documented on <see cref="World.RunFrame"/>. Hooks of a destroyed component never run again;
/// update, physics-step, tap and contact hooks run only while the object is active in the hierarchy
/// and the component is enabled.
/// </summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The engine instance of the object.</summary>
    public World World => GameObject.World;

    private bool _enabled = true;

    /// <summary>A disabled component receives no update, physics-step, tap or contact hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // A start step waiting for this component to be on may now run.
            GameObject?.World.Lifecycle.OnEnabledChanged();
        }
    }

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Which per-frame hooks the component's type fills in (see <see cref="ComponentHooks"/>; 0: not yet asked).</summary>
    internal byte HookMask;

    /// <summary>True when the engine would run this component's per-frame hooks now.</summary>
    public bool IsLive => !IsDestroyed && Enabled && GameObject.ActiveInHierarchy;

    /// <summary>Creation step: once, when the component is created (at the end of a scene build, or at once for clones and later additions).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Start step: once, before the first frame update in which the object is active.</summary>
    protected internal virtual void Start() { }

    /// <summary>Per-frame update.</summary>
    protected internal virtual void Update() { }

    /// <summary>Fixed-rate physics step (every <see cref="Physics.PhysicsWorld.FixedStep"/> seconds of game time).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>The pointer pressed on this object's collider (the nearest one under the pointer).</summary>
    protected internal virtual void OnTap() { }

    /// <summary>A collider of this object started touching <paramref name="other"/> (at least one of them a trigger).</summary>
    protected internal virtual void OnContactBegin(Collider other) { }

    /// <summary>Runs once when the component's object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        World.Guard(this, nameof(OnDestroy), OnDestroy);
    }

    /// <summary>A shallow copy used by cloning; the cloner remaps references afterwards.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.IsDestroyed = false;
        copy.Awoken = false;
        copy.Started = false;
        return copy;
    }

    /// <summary>Called on a fresh copy after cloning, before its creation step, so a component can
    /// deep-copy per-instance state (lists, buffers) that must not be shared with its template.</summary>
    protected internal virtual void OnCloned() { }
}
