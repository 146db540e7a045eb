/*
 * Checks the two mute switches of the settings panel and the audio calls behind them. "Sound"
 * governs the effect sources and "Music" the background; in both, a stored 1 means off and 0 means
 * on. The buttons change the stored value, the Mute flag of the sources and the sprite together,
 * while the play methods read the store themselves, so tests work through either the buttons or
 * the preferences.
 */
using Grillside.Engine.Preferences;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Audio;

public class MuteTests
{
    /// <summary>
    /// Names of the objects below the audio object whose sources follow the effects switch. The
    /// background source is left out because the music switch controls it.
    /// </summary>
    private static readonly string[] Effects = ["clickSource", "DrinkSource", "CuttingSource", "FireSource", "completion", "Meal"];

    [Fact]
    public void Sound_button_turns_effects_off_and_on_again()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        var d = k.Director;
        var audio = k.Audio;
        k.OpenSettings();
        // Forgets what has played so far, including any click from opening the panel, so that the
        // zero counts below cover only what follows.
        k.Speakers.Clear();
        k.Click(d.SoundBtn);
        // Index 1 holds the sprite for off and index 0 the one for on.
        Assert.Same(d.sound[1], k.SpriteOf(d.SoundBtn));
        Assert.Contains("soundOFF", k.Host.Log.Lines);
        Assert.All(Effects, name => Assert.True(audio.GameObject.FindDescendant(name)!.GetComponent<Engine.Audio.AudioSource>()!.Mute));
        Assert.False(audio.backgroundSource.Mute);
        Assert.Equal(1, prefs.GetInt("Sound"));
        Assert.Equal(0, prefs.SaveCount); // reaches disk at the store's next save
        // The property returns the stored number, so it reads 1 while the effects are off.
        Assert.Equal(1, audio.IsSoundOn);
        audio.click();
        audio.Fire();
        Assert.Equal(0, k.Speakers.PlayCount("clickSource"));
        Assert.Equal(0, k.Speakers.PlayCount("FireSource"));

        k.Click(d.SoundBtn);
        Assert.Same(d.sound[0], k.SpriteOf(d.SoundBtn));
        Assert.Contains("soundON", k.Host.Log.Lines);
        Assert.All(Effects, name => Assert.False(audio.GameObject.FindDescendant(name)!.GetComponent<Engine.Audio.AudioSource>()!.Mute));
        Assert.Equal(0, prefs.GetInt("Sound"));
        Assert.Equal(0, k.Speakers.PlayCount("clickSource")); // the mute buttons play no click
    }

    /// <summary>
    /// The source is muted and not stopped, so the music does not start over when it is switched on
    /// again.
    /// </summary>
    [Fact]
    public void Music_button_mutes_and_unmutes_only_the_background()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        var d = k.Director;
        k.OpenSettings();
        k.Click(d.MusicBtn);
        Assert.True(k.Audio.backgroundSource.Mute);
        Assert.True(k.Audio.backgroundSource.IsPlaying); // muted music keeps playing silently
        Assert.Same(d.sound[1], k.SpriteOf(d.MusicBtn));
        Assert.Equal(1, prefs.GetInt("Music"));
        k.Click(d.MusicBtn);
        Assert.False(k.Audio.backgroundSource.Mute);
        Assert.Same(d.sound[0], k.SpriteOf(d.MusicBtn));
        Assert.Equal(0, prefs.GetInt("Music"));
    }

    /// <summary>
    /// Values are written straight to the store, past the buttons, to show that nothing is cached.
    /// Of the two clicks only the first plays; of the two background calls only the second does,
    /// since "Sound" is 0 again by then.
    /// </summary>
    [Fact]
    public void Effect_gate_reads_the_stored_value_on_every_call()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        k.Audio.click();
        prefs.SetInt("Sound", 1);
        k.Audio.click();
        k.Audio.BackgroundSound();
        prefs.SetInt("Sound", 0);
        prefs.SetInt("Music", 1);
        k.Audio.BackgroundSound(); // gated by the effects switch, not by the music one
        Assert.Equal(1, k.Speakers.PlayCount("clickSource"));
        Assert.Equal(2, k.Speakers.PlayCount("backgroundSource")); // once on creation, once now
    }

    /// <summary>
    /// Unlike the button, which leaves the save count at 0, the setter saves on its own.
    /// </summary>
    [Fact]
    public void Writing_IsSoundOn_stores_and_saves_at_once()
    {
        var prefs = new MemoryPreferences();
        var k = Kitchen.Start(preferences: prefs);
        Assert.Equal(0, k.Audio.IsSoundOn);
        k.Audio.IsSoundOn = 1;
        Assert.Equal(1, prefs.GetInt("Sound"));
        Assert.Equal(1, prefs.SaveCount);
    }

    /// <summary>
    /// Muting must not stop a sound that is running: its play time has to keep growing. The mute
    /// itself is taken from the store again after the reload.
    /// </summary>
    [Fact]
    public void A_burner_sound_muted_mid_play_keeps_running_and_effect_mutes_survive_a_reload()
    {
        var k = Kitchen.Start();
        k.Audio.Fire();
        k.OpenSettings();
        k.Click(k.Director.SoundBtn);
        var fire = k.Audio.FireSource;
        Assert.True(fire.Mute);
        Assert.True(fire.IsPlaying);
        double t = fire.Time;
        k.Step(0.5);
        Assert.True(fire.Time > t);
        k.Reload();
        // Read through k.Audio again, because the variable above was fetched before the reload.
        Assert.True(k.Audio.FireSource.Mute);
        Assert.Same(k.Director.sound[1], k.SpriteOf(k.Director.SoundBtn));
    }

    /// <summary>The speaker beside the sound switch and the note beside the music switch look muted exactly while their switch shows off.</summary>
    [Theory]
    [InlineData("Sound", "SoundBtn", "icon_sound")]
    [InlineData("Music", "MusicBtn", "icon_music")]
    public void The_icon_beside_each_switch_looks_muted_while_the_switch_is_off(string key, string button, string icon)
    {
        var prefs = new MemoryPreferences();
        // Stored before the start, so the panel has to open with the muted icon without any click;
        // the two clicks then lead to on and back to off.
        prefs.SetInt(key, 1);
        var k = Kitchen.Start(preferences: prefs);
        // Looks the icon up on each call and compares only the file name, without folder or
        // extension.
        string Icon() => Path.GetFileNameWithoutExtension(k.SpriteOf(k.Find(button + "Icon"))!.AssetPath);
        k.OpenSettings();
        Assert.Equal(icon + "_off", Icon()); // the stored choice, from the first frame the panel shows
        k.Click(k.Find(button));
        Assert.Equal(icon + "_on", Icon());
        k.Click(k.Find(button));
        Assert.Equal(icon + "_off", Icon());
    }
}
