using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Grillside.Scene.Building;
using Grillside.Scene.Effects;
using Grillside.Scene.Orders;

namespace Grillside.Scene.Ui;

/// <summary>The in-level UI: the hint panel, the loading overlay, Next, Finish, the menu button, the
/// level-complete text, the countdown display and the four seasoning buttons.</summary>
internal static class HudBuilder
{

    public static Hud Build(UiKit ui, Engine.Scene.GameObject canvas)
    {

        var hint = ui.Rect("Hint", canvas, 0.5f, 0f, new Vector2(0, 84), new Vector2(620, 96));
        ui.Image(hint, ui.Sprite("panel"), blocks: false);
        var hintLabel = ui.Label("HintText", hint, "Tap three ingredients", 40, UiKit.Ink, Vector2.Zero, new Vector2(580, 80));
        hint.SetActive(false);

        var next = Hidden(ui.Button("nextBtn", canvas, 1f, 1f, new Vector2(-170, -170), new Vector2(260, 100), "Next", "icon_next", UiKit.Leaf).Object);
        var finish = Hidden(ui.Button("finishBtn", canvas, 1f, 1f, new Vector2(-170, -170), new Vector2(260, 100), "Finish", "icon_finish", UiKit.Leaf).Object);
        var menu = Hidden(ui.Button("menuBtn", canvas, 0.5f, 1f, new Vector2(0, EndCardPlacement.RowY), EndCardPlacement.MenuSize, "Menu", "icon_menu", UiKit.Mustard).Object);

        // On a cream card, so bright caps, faces and cars do not swallow the letters; low over the counter
        // beside or above the menu button (EndCardPlacement), so the cheering customer stays in view.
        var complete = ui.Rect("completaionText", canvas, 0.5f, 1f, new Vector2(0, EndCardPlacement.RowY), EndCardPlacement.CardSize);
        ui.Image(complete, ui.Sprite("panel"), blocks: false);
        // The title and the served count on the left, the rating's stars and reasons on the right (RatingCard).
        ui.Label("Text", complete, "Level Complete!", 50, UiKit.Tomato, new Vector2(RatingCard.LeftColumnX, -18), new Vector2(RatingCard.LeftColumnWidth, 60));
        var servedLabel = ui.Label("Served", complete, "Skewers served: 1", 26, UiKit.Ink, new Vector2(RatingCard.LeftColumnX, 32), new Vector2(RatingCard.LeftColumnWidth, 32));
        Hidden(complete);

        var countdown = ui.Rect("progressbar", canvas, 0.5f, 0f, new Vector2(0, 80), new Vector2(150, 150));
        ui.Image(countdown, ui.Sprite("button_round"), UiKit.Cream, blocks: false);
        ui.Label("Seconds", countdown, "16", 72, UiKit.Tomato, Vector2.Zero, new Vector2(150, 110));
        Hidden(countdown);

        var seasoning = ui.Rect("saltBtn", canvas, 0f, 0.5f, new Vector2(90, 0), new Vector2(120, 520));
        string[] icons = ["icon_salt", "icon_pepper", "icon_chili", "icon_lemon"];
        for (int i = 0; i < icons.Length; i++)
            ui.Button(icons[i][5..], seasoning, 0.5f, 0f, new Vector2(0, 65 + 130 * i), new Vector2(110, 110), icon: icons[i], background: "button_round");
        Hidden(seasoning);

        // Drawn last, over everything; it does not stop presses so a tap during the fade still lands.
        var loading = ui.Rect("loadingPanel", canvas, 0.5f, 0.5f, Vector2.Zero, Vector2.Zero);
        loading.GetRequiredComponent<UiRect>().Stretch();
        ui.Image(loading, null, Color4.Hex("#FFF4DF"), blocks: false);
        loading.AddComponent<CanvasGroup>().Alpha = 0;
        ui.Label("Text", loading, "Grillside", 80, UiKit.Tomato, Vector2.Zero, new Vector2(800, 120));
        Hidden(loading);
        return new Hud(hint, hintLabel, next, finish, menu, complete, servedLabel, countdown, seasoning, loading);
    }

    private static Engine.Scene.GameObject Hidden(Engine.Scene.GameObject o)
    {
        o.SetActive(false);
        return o;
    }
}
