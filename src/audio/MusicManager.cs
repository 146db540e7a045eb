using Grillside.Engine.Audio;
using Grillside.Engine.Scene;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Game.Audio;

/// <summary>
/// The game's single audio manager: seven sources (music and six effects) and the two mute switches.
/// Created once per process from its template; survives every scene reload.
/// </summary>
public sealed class MusicManager : Component
{
    /// <summary>The current audio manager; set as soon as its object is created.</summary>
    public static MusicManager? musicManager;

    /// <summary>How every component reaches the audio manager: <see cref="musicManager"/>, or a clear
    /// failure when the director has not created it yet.</summary>
    public static MusicManager Current => musicManager ?? throw new InvalidOperationException("The audio manager does not exist yet.");

    public AudioSource backgroundSource = null!;
    public AudioSource clickSource = null!;
    public AudioSource DrinkSource = null!;
    public AudioSource CuttingSource = null!;
    public AudioSource FireSource = null!;
    public AudioSource Meal = null!;
    public AudioSource completion = null!;

    /// <summary>The stored "Sound" value: 0 while effects are on (or never set), 1 while they are off.
    /// Writing stores it and saves at once.</summary>
    public int IsSoundOn
    {
        get => Prefs.GetInt(PreferenceKeys.Sound);
        set
        {
            Prefs.SetInt(PreferenceKeys.Sound, value);
            Prefs.Save();
        }
    }

    private PreferenceStore Prefs => PreferenceStore.Of(World);

    protected override void Awake()
    {
        GameObject.KeepAlive();
        musicManager = this;
    }

    public void click() => PlayEffect(clickSource);

    public void Cutting() => PlayEffect(CuttingSource);

    public void Fire() => PlayEffect(FireSource);

    public void Drink() => PlayEffect(DrinkSource);

    public void Completion() => PlayEffect(completion);

    public void MealEnjoy() => PlayEffect(Meal);

    /// <summary>Plays the music source; gated by the sound-effects switch like every play operation.</summary>
    public void BackgroundSound() => PlayEffect(backgroundSource);

    public void musicOn() => backgroundSource.SetMute(false);

    public void musicOff() => backgroundSource.SetMute(true);

    public void soundOn()
    {
        World.Log.Write("soundON");
        foreach (var s in EffectSources()) s.SetMute(false);
    }

    public void soundOff()
    {
        World.Log.Write("soundOFF");
        foreach (var s in EffectSources()) s.SetMute(true);
    }

    private IEnumerable<AudioSource> EffectSources() => [clickSource, DrinkSource, CuttingSource, FireSource, completion, Meal];

    // The gate reads the store on every call: a flip takes effect at the very next effect.
    private void PlayEffect(AudioSource source)
    {
        if (IsSoundOn == 0) source.Play();
    }

    /// <summary>Forgets the process's manager, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess() => musicManager = null;
}
