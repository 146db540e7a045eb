using Grillside.Engine.Input;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Stations;
using Grillside.Scene.Controls;
using Grillside.Scene.Stations;
using Grillside.Scene.Ui;

namespace Grillside.Scene.Building;

/// <summary>The desktop controls: the pause and its panel, the tap-to-cut choice, and the keys: Enter for
/// the one main button on screen (Play, Next, Finish, Menu, or Resume while paused), 1 to 4 for the
/// seasonings, Escape to close the settings panel.</summary>
internal static class ControlsWiring
{
    public static void Wire(SceneKit kit, KitchenUi ui, KnifeStation knife, GameManager director)
    {
        var pauseUi = ui.Pause;
        var cutModeSwitch = ui.CutModeSwitch;
        var menu = ui.Menu;
        var hud = ui.Hud;
        var controls = kit.World.CreateObject("Controls");

        var pause = controls.AddComponent<PauseMenu>();
        pause.Panel = pauseUi.Panel;
        pause.Body = pauseUi.Body;
        pause.SettingPanel = menu.Settings.Panel;
        pause.Director = director;
        pause.Hint = hud.HintPanel;
        pause.Tile = menu.CrossPromotion;
        Bind(pauseUi.Resume, pause, nameof(PauseMenu.Resume), pause.Resume).Shortcut = Key.Escape;
        pauseUi.Resume.GetRequiredComponent<UiButton>().SecondShortcut = Key.P;
        // Enter presses the main button on screen, and while paused that is Resume (the panel covers the others).
        pauseUi.Resume.GetRequiredComponent<UiButton>().ThirdShortcut = Key.Enter;
        Bind(pauseUi.Settings, pause, nameof(PauseMenu.Settings), pause.Settings);
        Bind(pauseUi.Quit, pause, nameof(PauseMenu.Quit), pause.Quit);

        var cutMode = controls.AddComponent<CutModeSetting>();
        cutMode.SwitchButton = cutModeSwitch;
        cutMode.Sprites = [kit.World.Assets.Sprite("sprites/switch_on.png"), kit.World.Assets.Sprite("sprites/switch_off.png")];
        cutMode.Knife = knife.Knife.GetRequiredComponent<cutting>();
        cutMode.NextBtn = hud.NextButton;
        Bind(cutModeSwitch, cutMode, nameof(CutModeSetting.Toggle), cutMode.Toggle);
        var wording = controls.AddComponent<CutHintWording>();
        wording.Setting = cutMode;
        wording.Label = hud.HintLabel;
        wording.Knife = knife.Knife;

        foreach (var main in (GameObject[])[menu.PlayButton, hud.NextButton, hud.FinishButton, hud.MenuButton])
            main.GetRequiredComponent<UiButton>().Shortcut = Key.Enter;
        Key[] digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
        for (int i = 0; i < digits.Length; i++)
            hud.SeasoningButtons.GetChild(i).GetRequiredComponent<UiButton>().Shortcut = digits[i];
        menu.Settings.Close.GetRequiredComponent<UiButton>().Shortcut = Key.Escape;
    }

    private static UiButton Bind(GameObject button, Component target, string operation, Action action)
    {
        var b = button.GetRequiredComponent<UiButton>();
        b.Bind(target, operation, action);
        return b;
    }
}
