using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;
using Grillside.Engine.Ui;
using Grillside.Game;

namespace Grillside.Scene.Controls;

/// <summary>
/// Words the knife's hint after the cutting mode: the box writes "Hold to cut" into the hint line when
/// the knife shows, and while "Tap to cut" is on the line reads "Tap to cut" instead (and back, should
/// the choice change while it shows). Every other hint is left as written. The box writes its text in a
/// motion's completion, after this frame's updates, so while the camera glides to the knife a watch
/// runs after the motions too (with the frame's routines), and the first frame drawn already reads right.
/// </summary>
public sealed class CutHintWording : Component
{
    public const string Hold = "Hold to cut", Tap = "Tap to cut";

    /// <summary>The debug log's line each time the hint is worded for tapping.</summary>
    public const string TapWordingLogLine = "Hint: \"Tap to cut\", as tap to cut is on";

    public CutModeSetting Setting = null!;
    public UiText Label = null!;
    public GameObject Knife = null!;
    private Routine? _watch;

    protected override void Update()
    {
        Word();
        if (_watch is { IsFinished: false } || !KnifeComing) return;
        _watch = World.Routines.Start(this, Watch(), nameof(Watch));
    }

    /// <summary>After the third pick, until the knife has shown.</summary>
    private bool KnifeComing => GlobalValues.selectedObjects == 3 && GlobalValues.selection && !Knife.ActiveSelf;

    private IEnumerable<RoutineWait> Watch()
    {
        while (KnifeComing)
            yield return RoutineWait.ForSeconds(0);
        Word();
    }

    private void Word()
    {
        var text = Label.Text;
        if (Setting.TapToCut && string.Equals(text, Hold, StringComparison.Ordinal))
        {
            Label.Text = Tap;
            World.Log.Write(TapWordingLogLine);
        }
        else if (!Setting.TapToCut && string.Equals(text, Tap, StringComparison.Ordinal)) Label.Text = Hold;
    }
}
