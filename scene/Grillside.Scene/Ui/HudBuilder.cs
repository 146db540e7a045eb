using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Grillside.Scene.Building;
using Grillside.Scene.Orders;

namespace Grillside.Scene.Ui;

/// <summary>The in-level UI: the hint panel, the loading overlay, Next, Finish, the menu button, the
/// level-complete text, the countdown display and the four seasoning buttons.</summary>
internal static class HudBuilder
{
    /// <summary>The menu button's centre above the bottom edge (clear of the bottom banner), and its height.</summary>
    private const float MenuY = -172, MenuHeight = 104;
    private const float CardGap = 8;

    public static Hud Build(UiKit ui, Engine.Scene.GameObject canvas)
    {

        var hint = ui.Rect("Hint", canvas, 0.5f, 0f, new Vector2(0, 84), new Vector2(620, 96));
        ui.Image(hint, ui.Sprite("panel"), blocks: false);
        var hintLabel = ui.Label("HintText", hint, "Tap three ingredients", 40, UiKit.Ink, Vector2.Zero, new Vector2(580, 80));
        hint.SetActive(false);

        var next = Hidden(ui.Button("nextBtn", canvas, 1f, 1f, new Vector2(-170, -170), new Vector2(260, 100), "Next", "icon_next", UiKit.Leaf).Object);
        var finish = Hidden(ui.Button("finishBtn", canvas, 1f, 1f, new Vector2(-170, -170), new Vector2(260, 100), "Finish", "icon_finish", UiKit.Leaf).Object);
        var menu = Hidden(ui.Button("menuBtn", canvas, 0.5f, 1f, new Vector2(0, MenuY), new Vector2(280, MenuHeight), "Menu", "icon_menu", UiKit.Mustard).Object);

        // On a cream card, low over the counter just above the menu button (which stands clear of the bottom
        // banner): bright caps, faces and cars must not swallow the letters, and the cheering customer's face
        // stays in view above it. Its bottom edge stays put: the rating's reason lines make it grow upwards,
        // so everything on it is placed from its top edge.
        var complete = ui.Rect("completaionText", canvas, 0.5f, 1f, new Vector2(0, MenuY - MenuHeight / 2 - CardGap), new Vector2(700, RatingCard.BaseHeight));
        complete.GetRequiredComponent<UiRect>().Pivot = new Vector2(0.5f, 1f);
        ui.Image(complete, ui.Sprite("panel"), blocks: false);
        FromTop(ui.Label("Text", complete, "Level Complete!", 64, UiKit.Tomato, null, new Vector2(660, 90)), RatingCard.TitleY);
        var servedLabel = FromTop(ui.Label("Served", complete, "Skewers served: 1", 32, UiKit.Ink, null, new Vector2(660, 44)), RatingCard.ServedY);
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

    private static UiText FromTop(UiText label, float y)
    {
        var rect = label.GameObject.GetRequiredComponent<UiRect>();
        rect.Anchor(0.5f, 0f);
        rect.Position = new Vector2(0, y);
        return label;
    }

    private static Engine.Scene.GameObject Hidden(Engine.Scene.GameObject o)
    {
        o.SetActive(false);
        return o;
    }
}
