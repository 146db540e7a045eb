using Grillside.Engine.Physics;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Effects;

/// <summary>
/// Lets a bigger target stand in for the glass in the drink view: players reach for the jug, or for the
/// drink set-up around the glass, as often as for the glass itself. This object's own collider is on
/// only while the glass takes its tap (the glass shown, its collider on), so it catches no tap in the
/// other views; a tap on it is handed to the glass's own handler, which then switches the glass's
/// collider off, so the glass still pours exactly once however it was tapped.
/// </summary>
public sealed class GlassTapRelay : Component
{
    public GameObject Glass = null!;
    private BoxCollider _own = null!;
    private BoxCollider _glass = null!;

    protected override void Start()
    {
        _own = GameObject.GetRequiredComponent<BoxCollider>();
        _glass = Glass.GetRequiredComponent<BoxCollider>();
        Follow();
    }

    protected override void Update() => Follow();

    protected override void OnTap()
    {
        if (GlassTakesTap) World.Tap(Glass);
    }

    private bool GlassTakesTap => _glass.Enabled && Glass.ActiveInHierarchy;

    private void Follow()
    {
        bool on = GlassTakesTap;
        if (_own.Enabled != on) _own.Enabled = on;
    }
}
