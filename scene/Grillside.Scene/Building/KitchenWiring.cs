using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Stations;

namespace Grillside.Scene.Building;

/// <summary>Creates the director and gives every component its references and every button its operation; returns the director.</summary>
internal static class KitchenWiring
{
    public static GameManager Wire(SceneKit kit, KitchenRefs refs)
    {
        var director = kit.World.CreateObject("GameManager");
        var gm = director.AddComponent<GameManager>();

        gm.ourAds = refs.CrossPromotion;
        gm.hint = refs.HintLabel;
        gm.musicPrefab = refs.AudioTemplate;
        gm.characterPos = refs.CharacterSpots;
        gm.Hint = refs.HintPanel;
        gm.SoundBtn = refs.SoundButton;
        gm.MusicBtn = refs.MusicButton;
        gm.sound = [kit.World.Assets.Sprite("sprites/switch_on.png"), kit.World.Assets.Sprite("sprites/switch_off.png")];
        gm.completaionText = refs.CompleteText;
        gm.Title = refs.Title;
        gm.settingBtn = refs.SettingsButton;
        gm.settingPanel = refs.SettingsPanel;
        gm.extrasBtn = refs.ExtrasButton;
        gm.loadingPanel = refs.Loading;
        gm.playBtn = refs.PlayButton;
        gm.menuBtn = refs.MenuButton;
        gm.character = refs.Characters;
        gm.cameraPosition = refs.CameraPositions;
        gm.car0 = refs.Cars[0];
        gm.car1 = refs.Cars[1];
        gm.car2 = refs.Cars[2];
        gm.car3 = refs.Cars[3];
        gm.carPos = refs.CarTargets;
        gm.Box = refs.BoxLid;
        gm.BoxPosition = refs.BoxOpenPosition;
        gm.progressbar = refs.Countdown;
        gm.saltBtn = refs.SeasoningButtons;
        gm.finishBtn = refs.FinishButton;
        gm.seekh = refs.Skewer;
        gm.tray = refs.ServeTray;
        gm.trayPos = refs.ServeTrayTarget.Parent!;
        gm.drink = refs.DrinksOnOffer;
        gm.finalDrink = refs.ServedDrinks;
        gm.particleEffect = refs.Celebration;
        gm.plate = refs.ServeTray;
        gm.seekhPos = refs.OnBurner;
        gm.icon = kit.World.Assets.Sprite("icons/grillside_256.png");
        gm.salt = refs.Salt;
        gm.initialMateial = refs.HalfCooked;
        gm.cookingMateial = refs.Grilled;
        for (int i = 0; i < 4; i++)
        {
            Action[] seasonings = [gm.Salt, gm.Salt1, gm.Salt2, gm.Lemon];
            string[] names = [nameof(GameManager.Salt), nameof(GameManager.Salt1), nameof(GameManager.Salt2), nameof(GameManager.Lemon)];
            Bind(refs.SeasoningButtons.GetChild(i), gm, names[i], seasonings[i]);
        }

        WireIngredients(refs);
        WireKnife(refs);
        WireTray(refs);

        Bind(refs.PlayButton, gm, nameof(GameManager.Play), gm.Play);
        Bind(refs.SettingsButton, gm, nameof(GameManager.openSettingPanel), gm.openSettingPanel);
        Bind(refs.SettingsClose, gm, nameof(GameManager.closepanel), () => gm.closepanel(refs.SettingsPanel));
        Bind(refs.ExtrasButton, gm, nameof(GameManager.ShowExtraIcon), gm.ShowExtraIcon);
        Bind(refs.MenuButton, gm, nameof(GameManager.Menu), gm.Menu);
        Bind(refs.FinishButton, gm, nameof(GameManager.Drink), gm.Drink);
        Bind(refs.SoundButton, gm, nameof(GameManager.soundFunction), gm.soundFunction);
        Bind(refs.MusicButton, gm, nameof(GameManager.musicFunction), gm.musicFunction);
        Bind(refs.RemoveAdsButton, gm, nameof(GameManager.removeAds), gm.removeAds);
        PromotionWiring.Wire(refs, gm);
        return gm;
    }

    private static void WireIngredients(KitchenRefs refs)
    {
        foreach (var ingredient in refs.Ingredients.Children)
        {
            var s = ingredient.AddComponent<Selection>();
            s.Hint = refs.HintLabel;
            s.hint = refs.HintPanel;
            s.box = refs.BoxLid;
            s.boxPosition = refs.BoxOpenPosition;
            s.dish = refs.Dish;
            s.hand = refs.Hand;
            s.knife = refs.Knife;
            s.cameraPosition = refs.CameraPositions;
            s.objectToSlice1st = refs.ObjectToSlice1st;
            s.objectToSlice = refs.ObjectToSlice;
        }
    }

    private static void WireKnife(KitchenRefs refs)
    {
        var c = refs.Knife.AddComponent<cutting>();
        c.hint = refs.HintLabel;
        c.Hint = refs.HintPanel;
        c.swipePos = refs.SwipePosition;
        c.knifePos = refs.KnifePositions;
        c.box = refs.Ingredients;
        c.cameraPosition = refs.CameraPositions;
        c.nextBtn = refs.NextButton;
        c.loadingPanel = refs.Loading;
        c.objectToSlice = refs.CuttingPlace;
        c.cuttingBoard = refs.CuttingBoard;
        c.tray = refs.Tray;
        Bind(refs.NextButton, c, nameof(cutting.Next), c.Next);
    }

    private static void WireTray(KitchenRefs refs)
    {
        foreach (var slot in refs.Tray.Children)
        {
            var c = slot.GetChild(0).AddComponent<CompSelection>();
            c.CompPrefabs = refs.PieceTemplates;
            c.hand = refs.TrayHand;
            c.seekhFinalPos = refs.SkewerFinalPosition;
            c.compPos = refs.SkewerPositions;
            c.seekh = refs.Skewer;
            c.OnBurner = refs.OnBurner;
            c.cameraPosition = refs.CameraPositions;
        }
    }

    private static void Bind(Engine.Scene.GameObject button, Engine.Scene.Component target, string operation, Action action) =>
        button.GetRequiredComponent<UiButton>().Bind(target, operation, action);
}
