using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Scene.Orders;

namespace Grillside.Scene.Ui;

/// <summary>
/// The order and rating UI: the speech bubble (three ingredient pictures over the drink's, no words),
/// "Level N" in the HUD's top-left corner, three stars and their reason lines on the completion card, and
/// the best run and star total under the menu's served count.
/// </summary>
internal static class OrderUiBuilder
{
    public const float IconSize = 72, IconGap = 12;

    public static OrderUi Build(UiKit ui, GameObject canvas, MenuUi menu, Hud hud)
    {
        var bubble = ui.Rect("orderBubble", canvas, 1f, 0f, Vector2.Zero, OrderBubble.Size);
        ui.Image(bubble, ui.Sprite("panel"), blocks: false);
        var tail = ui.Rect("Tail", bubble, 1f, 0f, new Vector2(-62, -20), new Vector2(48, 48));
        ui.Image(tail, ui.Sprite("bubble_tail"), blocks: false);
        tail.LocalRotation = Engine.Scene.Rotations.FromEuler(new Vector3(0, 0, 180));
        var ingredients = new UiImage[3];
        for (int i = 0; i < 3; i++)
            ingredients[i] = Icon(ui, bubble, "Ingredient" + i, new Vector2((i - 1) * (IconSize + IconGap), -IconSize / 2 - IconGap / 2));
        var plus = ui.Label("Plus", bubble, "+", 44, UiKit.Ink, new Vector2(-(IconSize + IconGap) / 2, IconSize / 2 + IconGap / 2), new Vector2(60, 60));
        plus.GameObject.Name = "Plus";
        var drink = Icon(ui, bubble, "Drink", new Vector2((IconSize + IconGap) / 2, IconSize / 2 + IconGap / 2));
        bubble.SetActive(false);

        var level = ui.Label("levelLabel", canvas, "Level 1", 40, UiKit.Cream, null, new Vector2(200, 60), shadow: true);
        var levelRect = level.GameObject.GetRequiredComponent<UiRect>();
        levelRect.Anchor(0f, 0f);
        levelRect.Position = LevelWatch.WidePlace;
        level.Align = TextAlign.Left;
        level.GameObject.SetActive(false);

        var stars = new UiImage[3];
        var reasons = new UiText[3];
        for (int i = 0; i < 3; i++)
        {
            var star = ui.Rect("Star" + i, hud.CompleteText, 0.5f, 0.5f, new Vector2(RatingCard.RightColumnX + (i - 1) * RatingCard.StarStep, 0), new Vector2(RatingCard.StarSize, RatingCard.StarSize));
            stars[i] = ui.Image(star, ui.Sprite("star"), RatingCard.Unlit, blocks: false);
            stars[i].PreserveAspect = true;
            reasons[i] = ui.Label("Reason" + i, hud.CompleteText, "", 20, UiKit.Ink, new Vector2(RatingCard.RightColumnX, 0), new Vector2(RatingCard.RightColumnWidth, RatingCard.ReasonHeight));
            reasons[i].GameObject.SetActive(false);
        }

        // Under the menu's panels, the pause panel and the loading cover, like the rest of the HUD.
        bubble.SetSiblingIndex(hud.HintPanel.SiblingIndex);
        level.GameObject.SetSiblingIndex(hud.HintPanel.SiblingIndex);

        var record = ui.Label("Record", menu.Title, "Best run: 0 levels", 30, UiKit.Cream, new Vector2(0, 142), new Vector2(760, 44), shadow: true);
        return new OrderUi(bubble, ingredients, drink, tail, level, stars, reasons, record);
    }

    private static UiImage Icon(UiKit ui, GameObject bubble, string name, Vector2 at)
    {
        var o = ui.Rect(name, bubble, 0.5f, 0.5f, at, new Vector2(IconSize, IconSize));
        var image = ui.Image(o, null, blocks: false);
        image.PreserveAspect = true;
        return image;
    }
}
