using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Scene.Building;
using Grillside.Scene.Controls;

namespace Grillside.Scene.Ui;

/// <summary>The pause panel: a shade over the whole window that takes every press, and a small panel
/// with Resume, Settings and Quit. Built over the HUD; the settings panel is moved above it so that
/// Settings opens over the pause.</summary>
internal static class PauseUiBuilder
{
    public static PauseUi Build(UiKit ui, GameObject canvas, SettingsUi settingsUi)
    {
        var panel = ui.Rect("pausePanel", canvas, 0.5f, 0.5f, Vector2.Zero, new Vector2(1280, 720));
        panel.GetRequiredComponent<UiRect>().Stretch();
        ui.Image(panel, null, PauseMenu.Shade);
        var body = ui.Rect("Body", panel, 0.5f, 0.5f, Vector2.Zero, new Vector2(460, 510));
        ui.Image(body, ui.Sprite("panel"));
        ui.Label("Heading", body, "Paused", 56, UiKit.Ink, new Vector2(0, -180), new Vector2(400, 76));
        var resume = ui.Button("resumeBtn", body, 0.5f, 0.5f, new Vector2(0, -65), new Vector2(320, 96), "Resume", "icon_play", UiKit.Leaf).Object;
        var settings = ui.Button("pauseSettingsBtn", body, 0.5f, 0.5f, new Vector2(0, 47), new Vector2(320, 96), "Settings", "icon_settings", UiKit.Mustard).Object;
        var quit = ui.Button("quitBtn", body, 0.5f, 0.5f, new Vector2(0, 159), new Vector2(320, 96), "Quit", "icon_close", UiKit.Tomato).Object;
        panel.SetActive(false);

        // Drawn after (over) the pause panel.
        settingsUi.Panel.SetSiblingIndex(canvas.ChildCount - 1);
        return new PauseUi(panel, body, resume, settings, quit);
    }
}
