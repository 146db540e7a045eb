using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>The drink and serving stage: Finish, the drink, and the chain of delayed calls in which the
/// customer takes the tray, eats and cheers.</summary>
public sealed partial class GameManager
{
    /// <summary>Child paths from each possible customer to its hand.</summary>
    public static readonly int[] HandPathOfCharacter0 = [0, 0, 2, 0, 0, 2, 0, 0, 0];
    public static readonly int[] HandPathOfCharacter2 = [0, 0, 0, 2, 0, 0, 2, 0, 0, 0];

    /// <summary>The customer of this level: character 0 in arrangement 1, character 2 in arrangement 0.</summary>
    public GameObject Customer => GlobalValues.characterSequence == 1 ? character[0] : character[2];

    private int[] CustomerHandPath => GlobalValues.characterSequence == 1 ? HandPathOfCharacter0 : HandPathOfCharacter2;

    private Animator CustomerAnimator => Customer.GetRequiredComponent<Animator>();

    // The serving chain, in seconds:
    //   Finish (Drink):  0 glide to the drink view (2 s) · 2 Drinkhint · 5 HideHint
    //   glass tap:       0 pour (4 s) · 4 complete (Drink) · 5 AfterComplete → TrayPos: glide to the
    //                    serving view (2 s) · 8 Pick · 9 Pick1: the tray to the hand (1.2 s) · 11 Eat
    //                    · 11.3 TrayMovement · 11.8 TrayMovement1 · 13 DestroyTray · 13.6 Particle
    //                    · 15 Celebrations: the menu button and the level-complete text
    // Each step schedules the next, so a delay changed here moves every later step.
    public void Drink()
    {
        Audio.click();
        Audio.FireSource.Pause();
        loading();
        finishBtn.SetActive(false);
        DrinkTurn();
        GlideCamera.To(this, cameraPosition, CameraWaypoint.DrinkView, 2f);
        CallLater.Run(this, nameof(Drinkhint), 2f);
    }

    public void DrinkTurn()
    {
        int i = World.Random.Range(0, 3);
        drink.GetChild(0).GetChild(i).SetActive(true);
        finalDrink.SetActive(true);
        finalDrink.GetChild(i).SetActive(true);
    }

    public void Drinkhint()
    {
        hint.Text = "Tap to add Drink";
        Hint.SetActive(true);
        CallLater.Run(this, nameof(HideHint), 3f);
    }

    public void TrayPos()
    {
        GlideCamera.To(this, cameraPosition, CameraWaypoint.ServingView, 2f);
        CallLater.Run(this, nameof(Pick), 3f);
    }

    public void Pick()
    {
        CustomerAnimator.SetTrigger("Pick");
        CallLater.Run(this, nameof(Pick1), 1f);
    }

    private void Pick1()
    {
        playerHand = Customer.ChildAtPath(CustomerHandPath)
            ?? throw new InvalidOperationException($"'{Customer.Name}' has no hand at its child path.");
        tray.SetParent(playerHand, keepWorldPose: true);
        var target = trayPos.GetChild(0);
        // World values of the marker, applied as the tray's pose in the hand's space.
        Motions.MoveToLocal(tray, target.Position, 1.2f);
        World.Motions.Request(MotionRequest.RotateTo(tray, target.EulerAngles, 1.2f, MotionSpace.Local));
        CallLater.Run(this, nameof(Eat), 2f);
    }

    public void Eat()
    {
        CustomerAnimator.SetTrigger("Hit");
        CallLater.Run(this, nameof(TrayMovement), 0.3f);
    }

    private void TrayMovement() => CallLater.Run(this, nameof(TrayMovement1), 0.5f);

    private void TrayMovement1()
    {
        CallLater.Run(this, nameof(Particle), 1.8f);
        CallLater.Run(this, nameof(DestroyTray), 1.2f);
    }

    private void Particle() => particleEffect.SetActive(true);

    private void DestroyTray() => CallLater.Run(this, nameof(Celebrations), 2f);

    public void Celebrations()
    {
        tray.SetActive(false);
        Audio.Completion();
        int r = World.Random.Range(0, 2);
        menuBtn.SetActive(true);
        completaionText.SetActive(true);
        CustomerAnimator.SetTrigger(r == 1 ? "Happy1" : "Happy");
    }
}
