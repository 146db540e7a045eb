/*
 * Builds the kitchen into a world in three stages: the stations, then the canvas and its panels,
 * then the wiring between them. Register gives the scene manager Build as a delegate under Index.
 * Build gathers station results in a Kitchen and most panel results in a KitchenUi, and the wiring
 * calls connect the two.
 */
using Grillside.Engine;
using Grillside.Engine.Scene;
using Grillside.Scene.Building;
using Grillside.Scene.Stations;
using Grillside.Scene.Ui;

namespace Grillside.Scene;

/// <summary>The street-food kitchen, scene 0: built in code, one builder per area, then wired together.</summary>
public static class KitchenScene
{
    public const int Index = 0;

    public static void Register(SceneManager scenes) => scenes.Register(Index, Build);

    public static void Build(World world)
    {
        var kit = new SceneKit(world);
        // Each builder returns what it made; the wiring takes those results, so it cannot run before them.
        var camera = CameraRigBuilder.Build(kit);
        var street = StreetBuilder.Build(kit);
        StallBuilder.Build(kit);
        var crowd = CharacterBuilder.Build(kit);
        var box = BoxBuilder.Build(kit);
        var knife = KnifeStationBuilder.Build(kit);
        var tray = TrayBuilder.Build(kit);
        var grill = GrillBuilder.Build(kit);
        var drinks = DrinkBuilder.Build(kit);
        var audio = AudioBuilder.Build(kit);
        AdsBuilder.Build(kit);
        var kitchen = new Kitchen(camera, street, crowd, box, knife, tray, grill, drinks, audio);

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Engine.Ui.Canvas>();
        var ui = new UiKit(world);
        var menu = MenuUiBuilder.Build(ui, canvas);
        var removeAds = RemoveAdsBuilder.Build(ui, menu.Settings);
        var hud = HudBuilder.Build(ui, canvas);
        var pause = PauseUiBuilder.Build(ui, canvas, menu.Settings);
        // The row goes under the settings panel's first child, so the menu must already be built
        // with that child in place.
        var cutMode = CutModeRowBuilder.Build(ui, menu.Settings.Panel.GetChild(0));
        ReportRowBuilder.Build(ui, menu.Settings);
        var kitchenUi = new KitchenUi(menu, removeAds, hud, pause, cutMode);
        var orderUi = OrderUiBuilder.Build(ui, canvas, menu, hud);

        // Runs before the sharing panel and the controls because both take the director it
        // returns.
        var director = KitchenWiring.Wire(kit, kitchen, kitchenUi);
        SharingUiBuilder.Build(ui, menu, director);
        Effects.EffectsWiring.Wire(kit, kitchen, kitchenUi);
        ControlsWiring.Wire(kit, kitchenUi, knife, director);
        // Moves the run on by one level, so a second call within one Build would skip a level.
        Orders.OrderWiring.Wire(kit, kitchen, kitchenUi, orderUi);
    }
}
