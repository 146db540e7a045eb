using System.Numerics;
using Grillside.Scene.Building;

namespace Grillside.Scene.Ui;

/// <summary>The remove-ads button, a row of the settings panel.</summary>
internal static class RemoveAdsBuilder
{
    /// <summary>Returns the button, for the director's wiring.</summary>
    public static Engine.Scene.GameObject Build(UiKit ui, SettingsUi settings)
    {
        var body = settings.Panel.GetChild(0);
        return ui.Button("removeAdsBtn", body, 0.5f, 0.5f, new Vector2(0, SettingsPanelRows.RemoveAds), new Vector2(320, 80),
            "Remove ads", "icon_noads", UiKit.Mustard).Object;
    }
}
