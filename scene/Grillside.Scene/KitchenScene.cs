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
        var refs = new KitchenRefs();
        CameraRigBuilder.Build(kit, refs);
        StreetBuilder.Build(kit, refs);
        StallBuilder.Build(kit);
        CharacterBuilder.Build(kit, refs);
        BoxBuilder.Build(kit, refs);
        KnifeStationBuilder.Build(kit, refs);
        TrayBuilder.Build(kit, refs);
        GrillBuilder.Build(kit, refs);
        DrinkBuilder.Build(kit, refs);
        AudioBuilder.Build(kit, refs);
        AdsBuilder.Build(kit);

        refs.Canvas = world.CreateObject("Canvas");
        refs.Canvas.AddComponent<Engine.Ui.Canvas>();
        var ui = new UiKit(world);
        MenuUiBuilder.Build(ui, refs);
        RemoveAdsBuilder.Build(ui, refs);
        HudBuilder.Build(ui, refs);
        var pause = PauseUiBuilder.Build(ui, refs);
        var cutMode = CutModeRowBuilder.Build(ui, refs.SettingsPanel.GetChild(0));

        var director = KitchenWiring.Wire(kit, refs);
        SharingUiBuilder.Build(ui, refs, director);
        Effects.EffectsWiring.Wire(kit, refs);
        ControlsWiring.Wire(kit, refs, pause, cutMode);
    }
}
