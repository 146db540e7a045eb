/*
 * Connects the built kitchen to the game's behaviour. Wire creates the director, copies the
 * builders' objects into its fields, then has the helpers add the selection, cutting and skewer
 * components to objects the stations already made. Buttons are bound once the component they call
 * exists. References go in by plain assignment, so two swapped objects of the same type still
 * compile and only show up in play.
 */
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Stations;
using Grillside.Scene.Controls;
using Grillside.Scene.Ui;

namespace Grillside.Scene.Building;

/// <summary>Creates the director and gives every component its references and every button its operation; returns the director.</summary>
internal static class KitchenWiring
{
    public static GameManager Wire(SceneKit kit, Kitchen k, KitchenUi ui)
    {
        var menu = ui.Menu;
        var hud = ui.Hud;
        // The director comes first because the button bindings and PromotionWiring below need it
        // as their target.
        var director = kit.World.CreateObject("GameManager");
        var gm = director.AddComponent<GameManager>();

        gm.ourAds = menu.CrossPromotion;
        gm.hint = hud.HintLabel;
        gm.musicPrefab = k.Audio.MusicTemplate;
        gm.characterPos = k.Crowd.Spots;
        gm.Hint = hud.HintPanel;
        gm.SoundBtn = menu.Settings.SoundButton;
        gm.MusicBtn = menu.Settings.MusicButton;
        // Index 0 is the "on" picture and index 1 the "off" one; code that picks by index depends
        // on this order.
        gm.sound = [kit.World.Assets.Sprite("sprites/switch_on.png"), kit.World.Assets.Sprite("sprites/switch_off.png")];
        gm.completaionText = hud.CompleteText;
        gm.Title = menu.Title;
        gm.settingBtn = menu.SettingsButton;
        gm.settingPanel = menu.Settings.Panel;
        gm.extrasBtn = menu.ExtrasButton;
        gm.loadingPanel = hud.Loading;
        gm.playBtn = menu.PlayButton;
        gm.menuBtn = hud.MenuButton;
        gm.character = k.Crowd.Characters;
        gm.cameraPosition = k.Camera.Waypoints;
        // The director has four separate car fields but one target array, so car0 to car3 must
        // keep the order of CarTargets: car2 belongs with carPos entry 2.
        gm.car0 = k.Street.Cars[0];
        gm.car1 = k.Street.Cars[1];
        gm.car2 = k.Street.Cars[2];
        gm.car3 = k.Street.Cars[3];
        gm.carPos = k.Street.CarTargets;
        gm.Box = k.Box.Lid;
        gm.BoxPosition = k.Box.OpenPosition;
        gm.progressbar = hud.Countdown;
        gm.saltBtn = hud.SeasoningButtons;
        gm.finishBtn = hud.FinishButton;
        gm.seekh = k.Tray.Skewer;
        gm.tray = k.Drinks.ServeTray;
        // Takes the target's parent, not the target itself: the tray's pose is kept on child 0 of
        // this object (see Layout.TrayInHand). The target must therefore have a parent, or null is
        // stored here.
        gm.trayPos = k.Drinks.ServeTrayTarget.Parent!;
        gm.drink = k.Drinks.DrinksOnOffer;
        gm.finalDrink = k.Drinks.ServedDrinks;
        gm.particleEffect = k.Drinks.Celebration;
        gm.plate = k.Drinks.ServeTray;
        gm.seekhPos = k.Tray.OnBurner;
        gm.icon = kit.World.Assets.Sprite("icons/grillside_256.png");
        gm.salt = k.Grill.Seasonings;
        gm.initialMateial = k.Tray.HalfCooked;
        gm.cookingMateial = k.Tray.Grilled;
        // Pairs buttons with operations by child position: child 0 gets Salt, child 1 Salt1, child
        // 2 Salt2 and child 3 Lemon. The button group needs at least four children in that order,
        // and both arrays must change together.
        for (int i = 0; i < 4; i++)
        {
            Action[] seasonings = [gm.Salt, gm.Salt1, gm.Salt2, gm.Lemon];
            string[] names = [nameof(GameManager.Salt), nameof(GameManager.Salt1), nameof(GameManager.Salt2), nameof(GameManager.Lemon)];
            Bind(hud.SeasoningButtons.GetChild(i), gm, names[i], seasonings[i]);
        }

        WireIngredients(k, hud);
        WireKnife(k, hud);
        WireTray(k);

        Bind(menu.PlayButton, gm, nameof(GameManager.Play), gm.Play);
        Bind(menu.SettingsButton, gm, nameof(GameManager.openSettingPanel), gm.openSettingPanel);
        // Wrapped in a lambda because closepanel takes the panel to close, while a button's action
        // takes no argument.
        Bind(menu.Settings.Close, gm, nameof(GameManager.closepanel), () => gm.closepanel(menu.Settings.Panel));
        Bind(menu.ExtrasButton, gm, nameof(GameManager.ShowExtraIcon), gm.ShowExtraIcon);
        Bind(hud.MenuButton, gm, nameof(GameManager.Menu), gm.Menu);
        Bind(hud.FinishButton, gm, nameof(GameManager.Drink), gm.Drink);
        Bind(menu.Settings.SoundButton, gm, nameof(GameManager.soundFunction), gm.soundFunction);
        Bind(menu.Settings.MusicButton, gm, nameof(GameManager.musicFunction), gm.musicFunction);
        // The press goes to this component's Press, although the binding below names the
        // director's removeAds as the operation; the component gets the director through its
        // Director field.
        var removeAds = ui.RemoveAdsButton.AddComponent<RemoveAdsButton>();
        removeAds.Background = ui.RemoveAdsButton.GetRequiredComponent<UiImage>();
        removeAds.DoneTint = UiKit.Leaf;
        removeAds.Caption = ui.RemoveAdsButton.FindDescendant("Label")!.GetRequiredComponent<UiText>();
        removeAds.Icon = ui.RemoveAdsButton.FindDescendant("Icon")!.GetRequiredComponent<UiImage>();
        removeAds.DoneIcon = kit.World.Assets.Sprite("sprites/switch_on.png");
        removeAds.Director = gm;
        Bind(ui.RemoveAdsButton, gm, nameof(GameManager.removeAds), removeAds.Press);
        // Runs last and throws InvalidOperationException if the extras button lacks its like or
        // rate icon.
        PromotionWiring.Wire(menu, gm);
        return gm;
    }

    private static void WireIngredients(Kitchen k, Hud hud)
    {
        foreach (var ingredient in k.Box.Ingredients.Children)
        {
            var s = ingredient.AddComponent<Selection>();
            // The casing is the reverse of the director and the knife: here Hint is the label and
            // hint the panel. Copying these lines between components would swap them.
            s.Hint = hud.HintLabel;
            s.hint = hud.HintPanel;
            s.box = k.Box.Lid;
            s.boxPosition = k.Box.OpenPosition;
            s.dish = k.Box.Dish;
            s.hand = k.Box.Hand;
            s.knife = k.Knife.Knife;
            s.cameraPosition = k.Camera.Waypoints;
            s.objectToSlice1st = k.Knife.ObjectToSlice1st;
            s.objectToSlice = k.Knife.ObjectToSlice;
        }
    }

    private static void WireKnife(Kitchen k, Hud hud)
    {
        var c = k.Knife.Knife.AddComponent<cutting>();
        c.hint = hud.HintLabel;
        c.Hint = hud.HintPanel;
        c.swipePos = k.Knife.SwipePosition;
        c.knifePos = k.Knife.KnifePositions;
        // The same field names mean other objects than in Selection: box is the ingredients'
        // parent here, not the lid, and objectToSlice is the cutting place.
        c.box = k.Box.Ingredients;
        c.cameraPosition = k.Camera.Waypoints;
        c.nextBtn = hud.NextButton;
        c.loadingPanel = hud.Loading;
        c.objectToSlice = k.Knife.CuttingPlace;
        c.cuttingBoard = k.Knife.CuttingBoard;
        c.tray = k.Tray.Tray;
        // The next button calls the knife's component, not the director, so it is bound here where
        // that component is at hand.
        Bind(hud.NextButton, c, nameof(cutting.Next), c.Next);
    }

    private static void WireTray(Kitchen k)
    {
        foreach (var slot in k.Tray.Tray.Children)
        {
            // The component goes on the slot's first child, not on the slot, so each slot must
            // already have a child when this runs.
            var c = slot.GetChild(0).AddComponent<CompSelection>();
            c.CompPrefabs = k.Tray.PieceTemplates;
            c.hand = k.Tray.Hand;
            c.seekhFinalPos = k.Tray.SkewerFinalPosition;
            c.compPos = k.Tray.SkewerPositions;
            c.seekh = k.Tray.Skewer;
            c.OnBurner = k.Tray.OnBurner;
            c.cameraPosition = k.Camera.Waypoints;
        }
    }

    /// <summary>
    /// The button object must already carry a UiButton. The name and the action are passed
    /// separately, so nothing checks that they match.
    /// </summary>
    private static void Bind(Engine.Scene.GameObject button, Engine.Scene.Component target, string operation, Action action) =>
        button.GetRequiredComponent<UiButton>().Bind(target, operation, action);
}
