using System.Numerics;
using Grillside.Desktop.Ui;
using Grillside.Engine;
using Grillside.Engine.Input;
using Grillside.Game.Advertising;
using Raylib_cs;

namespace Grillside.Desktop.Ads;

/// <summary>
/// The house ads in the host's frame: before each frame the pointer's events go through the ads first,
/// before the share sheet (a full-window ad takes them all, the banner its own presses); while a full-window ad is open the
/// game is held still, as a phone pauses an app under one, and only the ad's clock runs. Drawn
/// over the game's UI. With autoplay the ads are looked at for a few seconds and closed, as a player would.
/// </summary>
internal sealed class AdLayer(HouseAdNetwork network, AdRenderer renderer, bool developerKeys, bool autoClose)
{
    private readonly List<PointerEvent> _events = [];

    /// <summary>How long autoplay looks at a full-window ad before closing it (when its button shows, if later).</summary>
    public const double AutoplayWatchSeconds = 8;

    /// <summary>Host seconds the game has been held under full-window ads.</summary>
    public double HeldSeconds { get; private set; }

    public HouseAdScreen Screen => network.Screen;

    /// <summary>Takes the presses and releases reported since the last look that are the ads' (all of
    /// them under a full-window ad, the banner's own otherwise) and leaves the rest for what lies beneath.
    /// The ads are drawn over everything else of the game's, so they look first.</summary>
    public void RoutePointer(World world)
    {
        world.Pointer.TakeReported(_events);
        Screen.Route(_events, world.Pointer, world.Screen.Size);
    }

    /// <summary>True when the game runs this frame, false while a full-window ad holds it (its clock then runs).</summary>
    public bool BeforeFrame(double delta)
    {
        if (!Screen.IsBlocking) return true;
        Screen.Advance(delta);
        if (autoClose && Screen.Open is { Elapsed: >= AutoplayWatchSeconds }) Screen.PressClose();
        HeldSeconds += delta;
        return false;
    }

    /// <summary>Draws the ads; <paramref name="dimmed"/> (the game is paused) shades the banner as the pause shades the game.</summary>
    public void Draw(Vector2 screen, bool dimmed = false) => renderer.Draw(Screen, screen, dimmed);

    /// <summary>
    /// The ads' keys; true when the key was theirs, which is every key while a full-window ad is open.
    /// Escape or Enter closes that ad as its close (or skip) button would, once the button shows. The
    /// developer keys: F6 asks the facade for a rewarded video (it falls back to the rewarded interstitial),
    /// F7 the rewarded interstitial itself. They run inside the next frame, like any other main-thread work,
    /// and do nothing while an ad is open or when this process has no ads object.
    /// </summary>
    public bool HandleKey(World world, KeyboardKey key)
    {
        if (Screen.IsBlocking)
        {
            if ((key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter) && Screen.PressClose())
                world.Log.Write($"Ad closed with the {(key == KeyboardKey.Escape ? "Escape" : "Enter")} key.");
            return true;
        }
        if (!developerKeys || (key != KeyboardKey.F6 && key != KeyboardKey.F7)) return false;
        world.Log.Write(key == KeyboardKey.F6 ? "Developer key F6: a rewarded video." : "Developer key F7: a rewarded interstitial.");
        DeveloperAdShows.Post(world, video: key == KeyboardKey.F6);
        return true;
    }
}
