using System.Numerics;
using Grillside.Scene.Building;

namespace Grillside.Scene.Ui;

/// <summary>The remove-ads button, a row of the settings panel.</summary>
internal static class RemoveAdsBuilder
{
    public static void Build(UiKit ui, KitchenRefs refs)
    {
        var body = refs.SettingsPanel.GetChild(0);
        refs.RemoveAdsButton = ui.Button("removeAdsBtn", body, 0.5f, 0.5f, new Vector2(0, SettingsPanelRows.RemoveAds), new Vector2(320, 80),
            "Remove ads", "icon_noads", UiKit.Mustard).Object;
    }
}
