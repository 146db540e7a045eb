using Grillside.Game.Audio;

namespace Grillside.Game;

/// <summary>The two mute buttons of the settings panel.</summary>
public sealed partial class GameManager
{
    public void soundFunction()
    {
        var manager = MusicManager.musicManager!;
        if (Prefs.GetInt(PreferenceKeys.Sound) != 0)
        {
            SetSprite(SoundBtn, 0);
            manager.soundOn();
            Prefs.SetInt(PreferenceKeys.Sound, 0);
        }
        else
        {
            SetSprite(SoundBtn, 1);
            manager.soundOff();
            Prefs.SetInt(PreferenceKeys.Sound, 1);
        }
    }

    public void musicFunction()
    {
        var manager = MusicManager.musicManager!;
        if (Prefs.GetInt(PreferenceKeys.Music) != 0)
        {
            SetSprite(MusicBtn, 0);
            manager.musicOn();
            Prefs.SetInt(PreferenceKeys.Music, 0);
        }
        else
        {
            SetSprite(MusicBtn, 1);
            manager.musicOff();
            Prefs.SetInt(PreferenceKeys.Music, 1);
        }
    }
}
