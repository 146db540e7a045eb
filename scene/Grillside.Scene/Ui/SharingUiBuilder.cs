using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Share;
using Grillside.Scene.Building;

namespace Grillside.Scene.Ui;

/// <summary>The scene's one <see cref="Sharing"/>, the share icon among the extras, and the settings
/// panel's row of screenshot buttons (take one, clear the saved ones and say how many went).</summary>
internal static class SharingUiBuilder
{
    public const string SharingName = "Sharing";
    public const string ScreenshotButtonName = "ScreenshotBtn";
    public const string ClearButtonName = "ClearScreenshotsBtn";

    /// <summary>The share icon's place among the extras button's children.</summary>
    public const int ShareIconIndex = 0;

    /// <summary>Runs after the director has been wired.</summary>
    public static void Build(UiKit ui, MenuUi menu, GameManager director)
    {
        var sharing = ui.World.CreateObject(SharingName).AddComponent<Sharing>();

        Bind(menu.ExtrasButton.GetChild(ShareIconIndex), director, nameof(GameManager.share), director.share);

        var body = menu.Settings.Panel.GetChild(0);
        var shot = RowButton(ui, body, ScreenshotButtonName, "Screenshot", -120);
        var clear = RowButton(ui, body, ClearButtonName, "Clear screenshots", 120);
        Bind(shot, sharing, nameof(Sharing.Screenshot), sharing.Screenshot);
        Bind(clear, sharing, nameof(Sharing.Clear_SavedScreenShots), () => ClearScreenshotsNotice.ClearAndSay(sharing));
    }

    private static GameObject RowButton(UiKit ui, GameObject body, string name, string caption, float x)
    {
        var button = ui.Button(name, body, 0.5f, 0.5f, new Vector2(x, SettingsPanelRows.Screenshots), new Vector2(226, 58), tint: UiKit.Mustard).Object;
        ui.Label("Label", button, caption, 23, UiKit.Ink, Vector2.Zero, new Vector2(220, 58));
        return button;
    }

    private static void Bind(GameObject button, Component target, string operation, Action action) =>
        button.GetRequiredComponent<UiButton>().Bind(target, operation, action);
}
