/*
 * Assembles the start menu under a given canvas and returns a MenuUi record holding the objects
 * other code drives. Build lays out the title, buttons and tile, and calls BuildSettingsPanel,
 * which fills the panel through SwitchRow and VersionLabel and packs the two switches and the
 * close button into a SettingsUi. No press handlers are attached here and no saved setting is
 * read, so whoever receives the records has to supply both. The extras icons and the settings
 * panel start hidden.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Scene.Building;

namespace Grillside.Scene.Ui;

/// <summary>The menu: title, Play, the settings button and panel (sound and music switches), the extras
/// button with its three icons, and the cross-promotion tile.</summary>
internal static class MenuUiBuilder
{
    public static MenuUi Build(UiKit ui, GameObject canvas)
    {

        var title = ui.Rect("Title", canvas, 0.5f, 0.0f, new Vector2(0, 120), new Vector2(760, 170));
        ui.Label("Name", title, "Grillside", 96, UiKit.Cream, new Vector2(0, -18), new Vector2(760, 120), shadow: true);
        ui.Label("Tagline", title, "street-food skewers, grilled to order", 30, UiKit.Cream, new Vector2(0, 58), new Vector2(760, 44), shadow: true);
        var servedLabel = ui.Label("Served", title, "Skewers served: 0", 30, UiKit.Cream, new Vector2(0, 104), new Vector2(760, 44), shadow: true);

        var play = ui.Button("playBtn", canvas, 0.5f, 1f, new Vector2(0, -175), new Vector2(300, 110), "Play", "icon_play", UiKit.Mustard).Object;
        var settingsButton = ui.Button("settingBtn", canvas, 0f, 0f, new Vector2(70, 70), new Vector2(96, 96), icon: "icon_settings", background: "button_round").Object;

        var extras = ui.Rect("extrasBtn", canvas, 1f, 0f, new Vector2(-70, 70), new Vector2(96, 96));
        string[] extraIcons = ["icon_share", "icon_like", "icon_rate"];
        for (int i = 0; i < 3; i++)
        {
            // The range [5..] drops the "icon_" prefix, so "icon_share" makes a button named
            // "share". The offsets 110, 220 and 330 stack the icons in a column below the extras
            // button, with 26 units between neighbours of height 84.
            var icon = ui.Button(extraIcons[i][5..], extras, 0.5f, 0.5f, new Vector2(0, 110 * (i + 1)), new Vector2(84, 84), icon: extraIcons[i], background: "button_round").Object;
            icon.SetActive(false);
        }
        ui.Image(extras, ui.Sprite("button_round"));
        extras.AddComponent<UiButton>();
        var extrasIcon = ui.Rect("Glyph", extras, 0.5f, 0.5f, Vector2.Zero, new Vector2(60, 60));
        // The glyph lies on top of the button, so it must not block presses or it would take those
        // meant for the extras button beneath.
        ui.Image(extrasIcon, ui.Sprite("icon_extras"), blocks: false).PreserveAspect = true;

        var settings = BuildSettingsPanel(ui, canvas);

        var tile = ui.Rect("ourAds", canvas, 0f, 1f, new Vector2(90, -90), new Vector2(120, 120));
        ui.Image(tile, ui.World.Assets.Sprite("Resources/Ads/1Ad.png"));
        tile.AddComponent<UiButton>();
        return new MenuUi(title, servedLabel, play, settingsButton, extras, tile, settings);
    }

    private static SettingsUi BuildSettingsPanel(UiKit ui, GameObject canvas)
    {
        var panel = ui.Rect("settingPanel", canvas, 0.5f, 0.5f, Vector2.Zero, new Vector2(1280, 720));
        var shade = panel.GetRequiredComponent<UiRect>();
        shade.Stretch();
        // With no sprite this is a plain dark tint over the stretched panel. Its blocking is left
        // on, unlike the glyphs', so a press beside the body stops here instead of reaching the
        // buttons created before it.
        ui.Image(panel, null, new Color4(0.1f, 0.07f, 0.05f, 0.45f));
        var body = ui.Rect("Body", panel, 0.5f, 0.5f, SettingsPanelRows.BodyCentre, SettingsPanelRows.BodySize);
        ui.Image(body, ui.Sprite("panel"));
        // The scale applies to the body's children too, so their offsets and sizes are given in
        // unscaled units: a switch 86 wide shows at about 60.
        body.LocalScale = new Vector3(0.7f, 0.7f, 1);
        ui.Label("Heading", body, "Settings", 52, UiKit.Ink, new Vector2(0, SettingsPanelRows.Heading), new Vector2(500, 70));

        var sound = SwitchRow(ui, body, "SoundBtn", "Sound effects", "icon_sound", SettingsPanelRows.Sound);
        var music = SwitchRow(ui, body, "MusicBtn", "Music", "icon_music", SettingsPanelRows.Music);
        var close = ui.Button("Close", body, 1f, 0f, new Vector2(-34, 34), new Vector2(72, 72), icon: "icon_close", background: "button_round", tint: UiKit.Tomato).Object;
        VersionLabel(ui, body);
        panel.SetActive(false);
        return new SettingsUi(panel, sound, music, close);
    }

    /// <summary>The game's version, small in the panel's bottom-right corner, inside its rounded edge.</summary>
    private static void VersionLabel(UiKit ui, GameObject body)
    {
        var label = ui.Label("Version", body, "v" + Application.Version, 22, UiKit.Ink.WithAlpha(0.6f), SettingsPanelRows.Version, new Vector2(200, 30));
        // Right alignment keeps the text's end fixed near the corner, so a longer version grows to
        // the left.
        label.Align = TextAlign.Right;
    }

    /// <summary>A row with an icon (its "_on" and "_off" sprites, after the switch), a caption and the
    /// switch button whose sprite shows on or off.</summary>
    private static GameObject SwitchRow(UiKit ui, GameObject body, string name, string caption, string icon, float y)
    {
        // Icon, caption and switch sit at x -190, -10 and 185, the same columns CutModeRowBuilder
        // uses, so move them together to keep the rows aligned.
        var glyph = ui.Rect(name + "Icon", body, 0.5f, 0.5f, new Vector2(-190, y), new Vector2(64, 64));
        ui.Image(glyph, ui.Sprite(icon + "_on"), blocks: false).PreserveAspect = true;
        var label = ui.Label(name + "Caption", body, caption, 36, UiKit.Ink, new Vector2(-10, y), new Vector2(260, 60));
        label.Align = TextAlign.Left;
        var button = ui.Rect(name, body, 0.5f, 0.5f, new Vector2(185, y), new Vector2(86, 86));
        var look = ui.Image(button, ui.Sprite("switch_on"));
        button.AddComponent<UiButton>();
        // The icon is given the switch's image and its "off" sprite rather than a flag, so code
        // that changes the switch has only that one image to set. Both start in their "on" look,
        // and each icon name needs an "_on" and an "_off" sprite, such as "icon_music_on" and
        // "icon_music_off".
        var follow = glyph.AddComponent<SwitchIcon>();
        follow.Switch = look;
        follow.SwitchOff = ui.Sprite("switch_off");
        follow.On = ui.Sprite(icon + "_on");
        follow.Off = ui.Sprite(icon + "_off");
        return button;
    }
}
