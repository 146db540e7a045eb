using Grillside.Engine.Scene;

namespace Grillside.Scene.Ui;

/// <summary>The settings panel as the menu builder made it: the panel and its sound, music and close buttons.
/// Later rows are added to the panel's body (its first child) by their own builders.</summary>
internal sealed record SettingsUi(GameObject Panel, GameObject SoundButton, GameObject MusicButton, GameObject Close);
