using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Advertising;
using Grillside.Game.Audio;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>
/// The scene director: scene start, the menu, the opening of the level and the loading fade.
/// The grilling stage, the serving stage and the mute buttons are in the other parts of this class.
/// Every public field is a reference the scene sets.
/// </summary>
public sealed partial class GameManager : Component
{
    public GameObject ourAds = null!;
    public UiText hint = null!;
    public GameObject musicPrefab = null!;
    public GameObject characterPos = null!;
    public GameObject Hint = null!;
    public GameObject? playerHand;
    public Sprite? icon;
    public GameObject SoundBtn = null!;
    public GameObject MusicBtn = null!;
    public Sprite[] sound = [];
    private bool Show;
    public GameObject completaionText = null!;
    public GameObject particleEffect = null!;
    public GameObject Title = null!;
    public GameObject settingBtn = null!;
    public GameObject settingPanel = null!;
    public GameObject extrasBtn = null!;
    public GameObject loadingPanel = null!;
    public GameObject playBtn = null!;
    public GameObject menuBtn = null!;
    public GameObject[] character = [];
    public GameObject tray = null!;
    public GameObject trayPos = null!;
    public GameObject? plate;
    public GameObject drink = null!;
    public GameObject finalDrink = null!;
    public GameObject cameraPosition = null!;
    public GameObject car0 = null!;
    public GameObject car1 = null!;
    public GameObject car2 = null!;
    public GameObject car3 = null!;
    public GameObject[] carPos = [];
    public Material[] cookingMateial = [];
    public Material[] initialMateial = [];
    public GameObject Box = null!;
    public GameObject salt = null!;
    public GameObject seekh = null!;
    public GameObject? cookingObject;
    public GameObject? seekhPos;
    public GameObject saltBtn = null!;
    public GameObject finishBtn = null!;
    public GameObject BoxPosition = null!;
    public GameObject progressbar = null!;

    /// <summary>The director of the running scene; taken over by each new scene's director at its start.</summary>
    public static GameManager? current;

    private float al;
    private float time = 16f;

    /// <summary>The loading overlay's fade level.</summary>
    public float LoadingLevel => al;

    /// <summary>The grilling countdown.</summary>
    public float Countdown => time;

    private PreferenceStore Prefs => PreferenceStore.Of(World);

    private static MusicManager Audio => MusicManager.Current;

    protected override void Start()
    {
        CharacterPosition();
        current = this;
        CarMovement();
        ourAds.SetActive(Prefs.GetInt(PreferenceKeys.RemoveAds) != 1);
        if (!GlobalValues.musicCreated)
        {
            World.Clone(musicPrefab);
            GlobalValues.musicCreated = true;
        }
        SetSprite(SoundBtn, Prefs.GetInt(PreferenceKeys.Sound));
        if (Prefs.GetInt(PreferenceKeys.Music) != 0)
        {
            Audio.musicOff();
            SetSprite(MusicBtn, 1);
        }
        else
        {
            Audio.musicOn();
            SetSprite(MusicBtn, 0);
        }
        GlobalValues.selectedObjects = 0;
        GlobalValues.sliceableObjects = 0;
        GlobalValues.slicedObject = 0;
    }

    public void CharacterPosition()
    {
        GlobalValues.characterSequence = World.Random.Range(0, 2);
        if (GlobalValues.characterSequence != 0) return;
        var spot2 = characterPos.GetChild(2).Position;
        var spot0 = characterPos.GetChild(0).Position;
        character[0].Position = spot2;
        character[2].Position = spot0;
    }

    public void CarMovement()
    {
        GameObject[] cars = [car0, car1, car2, car3];
        for (int i = 0; i < cars.Length; i++)
        {
            var request = MotionRequest.MoveTo(cars[i], carPos[i].LocalPosition, i < 2 ? 8f : 9f, MotionSpace.Local)
                with { Loop = LoopMode.Restart };
            World.Motions.Request(request);
        }
    }

    public void ShowExtraIcon()
    {
        Audio.click();
        Show = !Show;
        for (int i = 0; i < 3; i++) extrasBtn.GetChild(i).SetActive(Show);
    }

    public void openSettingPanel()
    {
        Audio.click();
        settingPanel.SetActive(true);
        Motions.ScaleTo(settingPanel.GetChild(0), Vector3.One, 0.3f);
    }

    // Close: the panel's body shrinks with ease-in-back (0.3 s), then setFalse hides the panel.
    public void closepanel(GameObject panel)
    {
        Audio.click();
        Motions.ScaleTo(panel.GetChild(0), new Vector3(0.7f), 0.3f, Easing.EaseInBack,
            Motions.Then(GameObject, nameof(setFalse), panel));
    }

    /// <summary>Hides the settings panel (the completion of <see cref="closepanel"/>; its argument is ignored).</summary>
    public void setFalse() => settingPanel.SetActive(false);

    public void Menu()
    {
        if (Prefs.GetInt(PreferenceKeys.RemoveAds) == 0 && Ads_Script.current is { } ads) ads.ShowInterstitialAd();
        World.Scenes.Load(0);
    }

    // Play: glide to the box view (1 s) · OpenBox: the lid slides open (1.15 s), picking opens and
    // the hint shows · 5 s later HideHint.
    public void Play()
    {
        ourAds.SetActive(false);
        Audio.click();
        extrasBtn.SetActive(false);
        Title.SetActive(false);
        settingBtn.SetActive(false);
        playBtn.SetActive(false);
        GlideCamera.To(this, cameraPosition, CameraWaypoint.BoxView, 1f, Motions.Then(GameObject, nameof(OpenBox)));
    }

    public void OpenBox()
    {
        Motions.MoveToLocal(Box, BoxPosition.GetChild(0).LocalPosition, 1.15f);
        GlobalValues.selection = true;
        Hint.SetActive(true);
        CallLater.Run(this, nameof(HideHint), 5f);
    }

    public void HideHint() => Hint.SetActive(false);

    public void Loading() => loading();

    private void loading() =>
        TimedRoutine.Start(this, LoadingFade.Run(loadingPanel, () => al, v => al = v, 1.2f), nameof(loading));

    /// <summary>Shows sprite 1 (off) for a non-zero stored value, sprite 0 (on) for 0.</summary>
    private void SetSprite(GameObject button, int storedValue) =>
        button.GetRequiredComponent<UiImage>().Sprite = sound[storedValue != 0 ? 1 : 0];

    /// <summary>Forgets the running director, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess() => current = null;
}
