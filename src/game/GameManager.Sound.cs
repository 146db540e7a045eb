/*
 * A press reads the stored switch, where 0 means on, then flips the sprite, the mute and the
 * stored value together.
 */
namespace Grillside.Game;

/// <summary>The two mute buttons of the settings panel.</summary>
public sealed partial class GameManager
{
    public void soundFunction()
    {
        if (Prefs.GetInt(PreferenceKeys.Sound) != 0)
        {
            SetSprite(SoundBtn, 0);
            Audio.soundOn();
            Prefs.SetInt(PreferenceKeys.Sound, 0);
        }
        else
        {
            SetSprite(SoundBtn, 1);
            Audio.soundOff();
            // While this is 1, PlayEffect starts no source, the music source included.
            Prefs.SetInt(PreferenceKeys.Sound, 1);
        }
    }

    public void musicFunction()
    {
        if (Prefs.GetInt(PreferenceKeys.Music) != 0)
        {
            SetSprite(MusicBtn, 0);
            Audio.musicOn();
            Prefs.SetInt(PreferenceKeys.Music, 0);
        }
        else
        {
            SetSprite(MusicBtn, 1);
            Audio.musicOff();
            // Start reads this value to mute the music again in the next scene.
            Prefs.SetInt(PreferenceKeys.Music, 1);
        }
    }
}
