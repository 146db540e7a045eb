using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>
/// The speaker or note beside a mute switch: it takes its muted look whenever the switch beside it shows
/// off, whoever set the switch (a press, or the stored choice applied at start-up). It only follows the
/// switch's picture; the switch and what it stores stay the director's.
/// </summary>
public sealed class SwitchIcon : Component
{
    public UiImage Switch = null!;
    public Sprite SwitchOff = null!;
    public Sprite On = null!;
    public Sprite Off = null!;
    private UiImage _icon = null!;

    /// <summary>Whether the icon shows its muted look.</summary>
    public bool ShowsOff => ReferenceEquals(_icon.Sprite, Off);

    protected override void Start()
    {
        _icon = GameObject.GetRequiredComponent<UiImage>();
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        bool off = Switch.Sprite is { } s && string.Equals(s.AssetPath, SwitchOff.AssetPath, StringComparison.Ordinal);
        var look = off ? Off : On;
        if (!ReferenceEquals(_icon.Sprite, look)) _icon.Sprite = look;
    }
}
