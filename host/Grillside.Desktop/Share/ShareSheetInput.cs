using System.Numerics;
using Grillside.Engine.Input;

namespace Grillside.Desktop.Share;

/// <summary>
/// While the share sheet is open, takes every press from the game. A click is a press and a release over
/// the same part: a target runs, Cancel or a click outside the panel closes the sheet. A release whose
/// press the game saw before the sheet opened still goes to the game, so nothing there stays held.
/// </summary>
internal sealed class ShareSheetInput(DesktopShareSheet sheet, ShareSheetLayout layout)
{
    private readonly List<PointerEvent> _events = [];

    /// <summary>The part the sheet's own press went down on, while it is held.</summary>
    public int? PressedOn { get; private set; }

    /// <summary>Before a frame: handles the presses and releases reported since the last one.</summary>
    public void TakePointer(PointerInput pointer, Vector2 screen)
    {
        if (!sheet.IsOpen)
        {
            PressedOn = null;
            return;
        }
        layout.Update(screen, sheet.Offered.Count);
        _events.Clear();
        pointer.TakeReported(_events);
        foreach (var e in _events)
        {
            if (e.Down)
            {
                PressedOn = layout.HitTest(e.Position);
                continue;
            }
            if (PressedOn is not { } pressed)
            {
                pointer.Release(e.Position);
                continue;
            }
            PressedOn = null;
            int hit = layout.HitTest(e.Position);
            if (hit != pressed || !sheet.IsOpen) continue;
            if (hit >= 0) sheet.Choose(hit);
            else if (hit is ShareSheetLayout.CancelButton or ShareSheetLayout.Outside) sheet.Cancel();
        }
    }

    /// <summary>Forgets a held press (a new request is shown, or the sheet closed).</summary>
    public void Reset() => PressedOn = null;
}
