using System.Numerics;
using Grillside.Engine.Input;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Scene.Controls;

/// <summary>
/// Escape or P, or the window losing the focus, pauses the game: the world stops (see
/// <see cref="Engine.World.Paused"/>) and the pause panel offers Resume, Settings and Quit. While paused
/// nothing of this runs but the panel's buttons (Escape and P are Resume's shortcuts), so the keys that
/// pause are read here only while the game runs. Escape while the settings panel is open belongs to
/// that panel. Quit saves the player's choices and asks the host to close. While paused the hint banner
/// steps aside (the pause and settings panels would overlap it) and the cross-promotion tile holds
/// still (the UI's motions run on during a pause, so that panels open and close).
/// </summary>
public sealed class PauseMenu : Component
{
    public const string PausedLogLine = "Game paused.", ResumedLogLine = "Game resumed.", QuitLogLine = "Quit from the pause Panel; choices saved.";

    /// <summary>The shade over the game while paused; the host dims its banner with it too.</summary>
    public static readonly Color4 Shade = new(0.1f, 0.07f, 0.05f, 0.5f);

    public GameObject Panel = null!;
    public GameObject Body = null!;
    public GameObject SettingPanel = null!;
    public GameManager Director = null!;
    public GameObject Hint = null!;
    public GameObject Tile = null!;
    private bool _hadFocus;
    private bool _hintHidden;

    protected override void Start() => _hadFocus = World.Screen.HasFocus;

    protected override void Update()
    {
        bool focus = World.Screen.HasFocus;
        bool lostFocus = _hadFocus && !focus;
        _hadFocus = focus;
        var keys = World.Keys;
        bool key = (keys.WentDown(Key.Escape) || keys.WentDown(Key.P)) && !SettingPanel.ActiveSelf;
        if (key || lostFocus) Pause();
    }

    public void Pause()
    {
        if (World.Paused) return;
        World.Paused = true;
        Panel.SetActive(true);
        // Nothing of the game runs while paused, so nothing else shows or hides the hint meanwhile.
        _hintHidden = Hint.ActiveSelf;
        if (_hintHidden) Hint.SetActive(false);
        World.Motions.Pause(Tile);
        Body.LocalScale = new Vector3(0.85f, 0.85f, 1);
        Motions.ScaleTo(Body, Vector3.One, 0.18f);
        World.Log.Write(PausedLogLine);
    }

    public void Resume()
    {
        if (!World.Paused) return;
        MusicManager.musicManager?.click();
        Panel.SetActive(false);
        if (_hintHidden) Hint.SetActive(true);
        _hintHidden = false;
        World.Motions.Resume(Tile);
        World.Paused = false;
        World.Log.Write(ResumedLogLine);
    }

    public void Settings() => Director.openSettingPanel();

    public void Quit()
    {
        MusicManager.musicManager?.click();
        PreferenceStore.Of(World).Save();
        World.Log.Write(QuitLogLine);
        World.RequestQuit();
    }
}
