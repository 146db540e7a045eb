using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Scheduling;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>The grilling stage: the countdown from 16, the pieces' two changes of look, and the seasoning buttons.</summary>
public sealed partial class GameManager
{
    /// <summary>Ingredient tags in the order of the two material arrays; tags compare exactly.</summary>
    public static readonly string[] IngredientTags = ["avocado", "mushroom", "potatoe", "Cucumber", "onion", "tomato", "meat"];

    /// <summary>The world point the seasoning props swing to, above the skewer on the burner.</summary>
    public static readonly Vector3 SeasoningPoint = new(94.31f, 7.65f, -14.5f);

    // Cooking: the countdown steps once a second from 16 (the pieces brown at 12 and grill at 5; at 0
    // the skewer stops and Finish shows) · 1.5 UiButton: the seasoning buttons and the countdown show.
    // A seasoning press: the props swing (1 s ping-pong) · 4 SaltOFF: hidden, the buttons work again.
    public void Cooking()
    {
        TimedRoutine.Start(this, timer(), nameof(timer));
        CallLater.Run(this, nameof(UiButton), 1.5f);
    }

    private IEnumerable<RoutineWait> timer()
    {
        while (true)
        {
            if (time < 1f) yield break;
            time -= 1f;
            if (time == 12f) ForEachPiece(AssignInitialMaterial);
            if (time == 5f) ForEachPiece(AssignMaterial);
            if (time == 0f)
            {
                World.Motions.Stop(seekh);
                CookingDone();
            }
            progressbar.GetChild(0).GetRequiredComponent<UiText>().Text = ((int)time).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return TimedRoutine.Wait(1f);
        }
    }

    private void ForEachPiece(Action assign)
    {
        for (int i = SkewerChildren.FirstPiece; i <= SkewerChildren.LastPiece; i++)
        {
            cookingObject = seekh.GetChild(i);
            assign();
        }
    }

    public void UiButton()
    {
        saltBtn.SetActive(true);
        progressbar.SetActive(true);
    }

    public void CookingDone()
    {
        saltBtn.SetActive(false);
        finishBtn.SetActive(true);
        progressbar.SetActive(false);
    }

    public void AssignInitialMaterial() => AssignFrom(initialMateial);

    public void AssignMaterial() => AssignFrom(cookingMateial);

    private void AssignFrom(Material[] materials)
    {
        int index = Array.IndexOf(IngredientTags, cookingObject!.Tag);
        if (index < 0) return;
        cookingObject.GetRequiredComponent<MeshRenderer>().Material = materials[index];
    }

    public void Salt() => Season(SeasoningProps.Sprinkle, SeasoningProps.SaltShaker);

    public void Salt1() => Season(SeasoningProps.PepperShaker, SeasoningProps.Sprinkle);

    public void Salt2() => Season(SeasoningProps.ChiliShaker, SeasoningProps.Sprinkle);

    public void Lemon() => Season(SeasoningProps.Lemon);

    /// <summary>A seasoning press: the props shown in the given order swing to the skewer for 4 s while all four buttons are locked.</summary>
    private void Season(params int[] props)
    {
        Audio.click();
        salt.SetActive(true);
        foreach (var i in props) salt.GetChild(i).SetActive(true);
        intractableBtn();
        World.Motions.Request(MotionRequest.MoveTo(salt, SeasoningPoint, 1f) with { Loop = LoopMode.PingPong });
        CallLater.Run(this, nameof(SaltOFF), 4f);
    }

    private void intractableBtn() => SetSeasoningInteractable(false);

    public void SaltOFF()
    {
        salt.SetActive(false);
        for (int i = SeasoningProps.SaltShaker; i <= SeasoningProps.Sprinkle; i++) salt.GetChild(i).SetActive(false);
        SetSeasoningInteractable(true);
    }

    private void SetSeasoningInteractable(bool interactable)
    {
        for (int i = 0; i < 4; i++) saltBtn.GetChild(i).GetRequiredComponent<UiButton>().Interactable = interactable;
    }
}
