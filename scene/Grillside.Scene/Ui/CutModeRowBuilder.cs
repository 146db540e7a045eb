using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>The settings panel's row for the tap-to-cut choice: a caption, a line saying what it does, and its switch.</summary>
internal static class CutModeRowBuilder
{
    /// <summary>Adds the row under the panel's other switches; returns the switch button.</summary>
    public static GameObject Build(UiKit ui, GameObject body)
    {
        const float y = SettingsPanelRows.CutMode;
        var glyph = ui.Rect("CutModeIcon", body, 0.5f, 0.5f, new Vector2(-190, y), new Vector2(64, 64));
        ui.Image(glyph, ui.Sprite("icon_play"), blocks: false).PreserveAspect = true;
        var caption = ui.Label("CutModeCaption", body, "Tap to cut", 36, UiKit.Ink, new Vector2(-10, y - 14), new Vector2(260, 48));
        caption.Align = TextAlign.Left;
        var detail = ui.Label("CutModeDetail", body, "tap to start, tap to stop", 19, UiKit.Ink, new Vector2(-10, y + 24), new Vector2(260, 30));
        detail.Align = TextAlign.Left;
        var button = ui.Rect("CutModeBtn", body, 0.5f, 0.5f, new Vector2(185, y), new Vector2(86, 86));
        ui.Image(button, ui.Sprite("switch_off"));
        button.AddComponent<UiButton>();
        return button;
    }
}
