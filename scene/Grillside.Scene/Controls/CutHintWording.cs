using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Controls;

/// <summary>
/// Words the knife's hint after the cutting mode: the box writes "Hold to cut" into the hint line, and
/// while "Tap to cut" is on the line reads "Tap to cut" instead (and back, should the choice change
/// while it shows). Every other hint is left as written.
/// </summary>
public sealed class CutHintWording : Component
{
    public const string Hold = "Hold to cut", Tap = "Tap to cut";

    public CutModeSetting Setting = null!;
    public UiText Label = null!;

    protected override void Update()
    {
        var text = Label.Text;
        if (Setting.TapToCut && string.Equals(text, Hold, StringComparison.Ordinal)) Label.Text = Tap;
        else if (!Setting.TapToCut && string.Equals(text, Tap, StringComparison.Ordinal)) Label.Text = Hold;
    }
}
