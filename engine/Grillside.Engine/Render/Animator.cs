using Grillside.Engine.Scene;

namespace Grillside.Engine.Render;

/// <summary>
/// Plays authored clips on a character. It starts in its idle clip; a trigger whose name has a clip
/// plays that clip from its start; a clip that does not loop returns to the idle clip when it ends
/// (or holds its last pose when <see cref="HoldLastPose"/> is set for it). Unknown triggers are logged and ignored.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimationClip> _byTrigger = new();
    private List<string> _triggers = new();
    private HashSet<string> _hold = new();
    private Dictionary<AnimationClip, ClipBinding> _bindings = new();

    public AnimationClip? Idle { get; set; }

    /// <summary>The clip playing now, or null.</summary>
    public AnimationClip? Current { get; private set; }

    /// <summary>The name of the active state (the playing clip's name; "" when none).</summary>
    public string ActiveState => Current?.Name ?? "";

    /// <summary>Seconds into the current clip.</summary>
    public float StateTime { get; private set; }

    /// <summary>Every trigger set so far, in order.</summary>
    public IReadOnlyList<string> TriggerHistory => _triggers;

    /// <summary>Plays <paramref name="clip"/> when <paramref name="trigger"/> is set.</summary>
    public void AddState(string trigger, AnimationClip clip, bool holdLastPose = false)
    {
        _byTrigger[trigger] = clip;
        if (holdLastPose) _hold.Add(clip.Name);
    }

    public bool HoldLastPose(AnimationClip clip) => _hold.Contains(clip.Name);

    public void SetTrigger(string trigger)
    {
        _triggers.Add(trigger);
        if (!_byTrigger.TryGetValue(trigger, out var clip))
        {
            World.Log.Write($"Animator on '{GameObject.Name}' has no state for trigger '{trigger}'.");
            return;
        }
        Current = clip;
        StateTime = 0;
        Apply();
    }

    protected internal override void Awake()
    {
        Current ??= Idle;
        Apply();
    }

    protected internal override void OnCloned()
    {
        _byTrigger = new Dictionary<string, AnimationClip>(_byTrigger);
        _triggers = new List<string>();
        _hold = new HashSet<string>(_hold);
        _bindings = new Dictionary<AnimationClip, ClipBinding>();
    }

    protected internal override void Update()
    {
        if (Current is null) return;
        StateTime += World.Time.Delta;
        if (StateTime >= Current.Length)
        {
            if (Current.Loop) StateTime %= Math.Max(Current.Length, 1e-3f);
            else if (!_hold.Contains(Current.Name) && Idle is not null) { Current = Idle; StateTime = 0; }
            else StateTime = Current.Length;
        }
        Apply();
    }

    private void Apply()
    {
        var clip = Current;
        if (clip is null) return;
        // Bound once per clip (a clip's first use allocates its binding; later frames nothing).
        if (!_bindings.TryGetValue(clip, out var binding)) _bindings[clip] = binding = new ClipBinding(clip);
        binding.Pose(GameObject, StateTime);
    }
}
