using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Audio;
using Grillside.Game.Platform;
using Grillside.Game.Stations;

namespace Grillside.Scene.Controls;

/// <summary>
/// The tap-to-cut choice (tap to start, tap to stop, in place of holding): its switch in the settings
/// panel and its stored value. The knife is untouched: while the choice is on and the knife is ready to
/// cut, the pointer's hold toggles on each press (<see cref="Engine.Input.PointerInput.HoldToggles"/>);
/// everywhere else presses act as usual.
/// </summary>
public sealed class CutModeSetting : Component
{
    public GameObject SwitchButton = null!;
    public Sprite[] Sprites = [];
    public cutting Knife = null!;
    public GameObject NextBtn = null!;
    private bool _on;

    /// <summary>True when the player chose tap to start / tap to stop.</summary>
    public bool TapToCut => _on;

    protected override void Start()
    {
        _on = PreferenceStore.Of(World).GetInt(PreferenceKeys.TapToCut) == 1;
        ShowSwitch();
    }

    public void Toggle()
    {
        MusicManager.musicManager?.click();
        _on = !_on;
        PreferenceStore.Of(World).SetInt(PreferenceKeys.TapToCut, _on ? 1 : 0);
        ShowSwitch();
    }

    protected override void Update() => World.Pointer.HoldToggles = _on && KnifeReady;

    protected override void OnDestroy() => World.Pointer.HoldToggles = false;

    private bool KnifeReady
    {
        get
        {
            var k = Knife.GameObject;
            return k.ActiveInHierarchy && k.LocalScale == Vector3.One && Knife.cut && !Knife.SliceDone && !NextBtn.ActiveInHierarchy;
        }
    }

    /// <summary>Sprite 0 (on) when the choice is on, sprite 1 (off) otherwise.</summary>
    private void ShowSwitch()
    {
        if (Sprites.Length == 2) SwitchButton.GetRequiredComponent<UiImage>().Sprite = Sprites[_on ? 0 : 1];
    }
}
