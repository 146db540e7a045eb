using System.Numerics;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Render;
using Grillside.Engine.Resources;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Advertising;
using Grillside.Game.Audio;
using Grillside.Game.Platform;
using Grillside.Scene;

namespace Grillside.Game.Tests.Support;

/// <summary>The kitchen scene on a headless host, in a fresh "process": every static is back to its first-use value.</summary>
public sealed class Kitchen
{
    private readonly RecordingLinks _links;

    private Kitchen(HeadlessHost host, RecordingLinks links)
    {
        Host = host;
        _links = links;
    }

    public HeadlessHost Host { get; }

    public Engine.World World => Host.World;

    public GameManager Director => GameManager.current ?? throw new InvalidOperationException("No director.");

    public MusicManager Audio => MusicManager.Current;

    public RecordingAudioOutput Speakers => Host.Audio;

    /// <summary>Starts a new process with the given stored preferences and loads the kitchen.</summary>
    public static Kitchen Start(int seed = 1, IPreferences? preferences = null, double frameRate = 60, IAssetSource? assets = null, IAdNetwork? ads = null, Log? log = null)
    {
        NewProcess();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions
        {
            Seed = seed,
            FrameRate = frameRate,
            Preferences = preferences ?? new MemoryPreferences(),
            Assets = assets ?? new DirectoryAssetSource(RepoAssets()),
            Log = log,
        });
        var links = new RecordingLinks();
        host.World.Services.Set<IApplicationServices>(links);
        if (ads is not null) host.World.Services.Set(ads);
        host.Load(KitchenScene.Index);
        return new Kitchen(host, links);
    }

    /// <summary>Every link the game asked to open, in order.</summary>
    public List<string> Opened => _links.Opened;

    public static void NewProcess() => ProcessState.ResetForNewProcess();

    public static string RepoAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Grillside.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (Grillside.slnx) was not found above the test folder.");
    }

    public GameObject Find(string name) => World.Objects.FindByName(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public void Step(double seconds) => Host.Step(seconds);

    public void Click(GameObject button) => Host.Click(button);

    public void Tap(GameObject target) => Host.Tap(target);

    /// <summary>Reloads the scene the way the menu button does and runs the frame that builds it.</summary>
    public void Reload()
    {
        World.Scenes.Load(KitchenScene.Index);
        Host.StepFrame();
    }

    /// <summary>Opens the settings panel, where the two mute buttons are, and waits for it to grow.</summary>
    public void OpenSettings()
    {
        Click(Director.settingBtn);
        Assert.True(Host.StepUntil(() => Director.settingPanel.GetChild(0).LocalScale == Vector3.One, 2), "the settings panel never grew to full size");
    }

    /// <summary>Presses Play and waits until the box has started to open: the camera is at the box and the hint shows.</summary>
    public void PlayToBox()
    {
        Click(Director.playBtn);
        Assert.True(Host.StepUntil(() => Director.Hint.ActiveSelf, 3), "the box never opened");
        Host.StepFrame();
    }

    public GameObject Ingredient(int index) => Find("Ingredients").GetChild(index);

    /// <summary>Taps ingredients by box index, waiting for each carry to end (the hand hides again).</summary>
    public void Pick(params int[] indices)
    {
        var hand = Find("Hand");
        foreach (var i in indices)
        {
            Tap(Ingredient(i));
            Assert.True(Host.StepUntil(() => !hand.ActiveSelf, 3), $"the carry of ingredient {i} never ended");
        }
    }

    public GameObject Knife => Find("Knife");

    public Grillside.Game.Stations.cutting Cutter => Knife.GetRequiredComponent<Grillside.Game.Stations.cutting>();

    /// <summary>Picks three ingredients and waits until the knife is shown in the cutting view.</summary>
    public void ToKnife(params int[] picks)
    {
        PlayToBox();
        Pick(picks);
        Assert.True(Host.StepUntil(() => Knife.ActiveSelf, 3), "the knife never showed");
        // The knife's first frame on screen, in which it starts.
        Host.StepFrame();
    }

    /// <summary>Holds the pointer down for the given game seconds (a press, frames, a release).</summary>
    public void Hold(double seconds)
    {
        var p = new Vector2(640, 400);
        Host.Press(p);
        Step(seconds);
        Host.Release(p);
        Host.StepFrame();
    }

    /// <summary>Holds the pointer until the knife touches the current ingredient's final slice, then lets go.</summary>
    public void HoldThroughFinalSlice()
    {
        var p = new Vector2(640, 400);
        Host.Press(p);
        Assert.True(Host.StepUntil(() => Cutter.SliceDone, 10), $"the knife never reached the final slice: knife at {Knife.Position} scale {Knife.LocalScale}, cut {Cutter.cut}, at the board: {World.Objects.FindWithTag("Sliceable")?.Name} {World.Objects.FindWithTag("Sliceable")?.Position}");
        Host.Release(p);
        Host.StepFrame();
    }

    /// <summary>Plays through the box and the knife (one sliceable pick) and presses Next: the tray is shown.</summary>
    public void ToTray()
    {
        ToKnife(0, 2, 5);
        HoldThroughFinalSlice();
        Assert.True(Host.StepUntil(() => Find("nextBtn").ActiveSelf, 3));
        Click(Find("nextBtn"));
        WaitForCameraAt(CameraWaypoint.TrayView);
    }

    public GameObject TrayPiece(int slot) => Find("Tray").GetChild(slot).GetChild(0);

    /// <summary>Taps tray pieces by slot, waiting for each to reach the skewer (the hand hides again).</summary>
    public void PlacePieces(params int[] slots)
    {
        var hand = Find("TrayHand");
        foreach (var s in slots)
        {
            Tap(TrayPiece(s));
            Assert.True(Host.StepUntil(() => !hand.ActiveSelf, 4), $"the piece of slot {s} never reached the skewer");
        }
    }

    /// <summary>Plays to the moment the sixth piece is on and grilling has begun.</summary>
    public void ToGrill()
    {
        ToTray();
        PlacePieces(0, 1, 2, 3, 4);
        Tap(TrayPiece(5));
        Assert.True(Host.StepUntil(() => Director.Countdown < 16, 3));
    }

    /// <summary>Plays to the end of grilling: Finish is shown.</summary>
    public void ToFinish()
    {
        ToGrill();
        Assert.True(Host.StepUntil(() => Director.finishBtn.ActiveSelf, 16));
    }

    public GameObject Glass => Find("Glass");

    /// <summary>Presses Finish and waits for the drink view.</summary>
    public void ToGlass()
    {
        ToFinish();
        Click(Director.finishBtn);
        WaitForCameraAt(CameraWaypoint.DrinkView);
    }

    /// <summary>Steps until the camera stands at the waypoint, and one frame more so that what its
    /// arrival starts has run.</summary>
    public void WaitForCameraAt(int waypoint)
    {
        var target = Director.cameraPosition.GetChild(waypoint).Position;
        Assert.True(Host.StepUntil(() => CameraPosition == target, 4), $"the camera never reached waypoint {waypoint}");
        Host.StepFrame();
    }

    /// <summary>A whole level from the menu to the menu button, through the same input a player gives; with
    /// <paramref name="season"/> the first seasoning button is pressed as soon as it shows, and
    /// <paramref name="waitBeforeFinish"/> game seconds pass with Finish on screen before it is pressed.</summary>
    public void PlayLevel(int[]? picks = null, bool season = false, double waitBeforeFinish = 0)
    {
        ToKnife(picks ?? [0, 2, 5]);
        PlayFromKnife(season, waitBeforeFinish);
    }

    /// <summary>The rest of <see cref="PlayLevel"/> once the knife shows: every cut, Next, the six pieces,
    /// the countdown, Finish and the glass, to the menu button.</summary>
    public void PlayFromKnife(bool season = false, double waitBeforeFinish = 0)
    {
        int toCut = GlobalValues.sliceableObjects;
        for (int i = 0; i < toCut; i++)
        {
            HoldThroughFinalSlice();
            Assert.True(Host.StepUntil(() => Knife.LocalScale == Vector3.Zero, 3));
            if (i < toCut - 1) Assert.True(Host.StepUntil(() => Cutter.cut, 2));
        }
        Assert.True(Host.StepUntil(() => Find("nextBtn").ActiveSelf, 3));
        Click(Find("nextBtn"));
        WaitForCameraAt(CameraWaypoint.TrayView);
        PlacePieces(0, 1, 2, 3, 4, 5);
        if (season)
        {
            Assert.True(Host.StepUntil(() => Director.saltBtn.ActiveInHierarchy, 5), "the seasoning buttons never showed");
            Click(Director.saltBtn.GetChild(0));
        }
        Assert.True(Host.StepUntil(() => Director.finishBtn.ActiveSelf, 17));
        Step(waitBeforeFinish);
        Click(Director.finishBtn);
        WaitForCameraAt(CameraWaypoint.DrinkView);
        Tap(Glass);
        Assert.True(Host.StepUntil(() => Director.menuBtn.ActiveSelf, 16));
    }

    public Sprite? SpriteOf(GameObject o) => o.GetRequiredComponent<UiImage>().Sprite;

    public Vector3 CameraPosition => World.MainCamera!.GameObject.Position;

    public int AudioManagers => World.Objects.Roots.Count(o => !o.IsTemplate && o.GetComponent<MusicManager>() is not null);
}
