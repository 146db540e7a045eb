using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Advertising;
using Grillside.Scene.Ui;

namespace Grillside.Scene.Building;

/// <summary>The ways out of the game on the menu: the cross-promotion tile and the like and rate icons under extras.</summary>
internal static class PromotionWiring
{
    public const string LikeIcon = "like";
    public const string RateIcon = "rate";

    /// <summary>Wires after the director is made, so the tile's start runs after the director has shown or hidden it.</summary>
    public static void Wire(MenuUi menu, GameManager gm)
    {
        var tile = menu.CrossPromotion;
        var ads = tile.AddComponent<OurAds>();
        ads.icon = tile.GetRequiredComponent<UiImage>();
        ads.ad = tile;
        Bind(tile, ads, nameof(OurAds.ButtonClick), ads.ButtonClick);

        Bind(ExtraIcon(menu, LikeIcon), gm, nameof(GameManager.likeus), gm.likeus);
        Bind(ExtraIcon(menu, RateIcon), gm, nameof(GameManager.rateUs), gm.rateUs);
        // The share icon is bound by SharingUiBuilder, beside the share sheet it opens.
    }

    private static GameObject ExtraIcon(MenuUi menu, string name) =>
        menu.ExtrasButton.FindDescendant(name) ?? throw new InvalidOperationException($"The extras button has no '{name}' icon.");

    private static void Bind(GameObject button, Component target, string operation, Action action) =>
        button.GetRequiredComponent<UiButton>().Bind(target, operation, action);
}
