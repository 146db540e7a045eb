using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>
/// The loading overlay's fade, shared by the director and the knife station: show the overlay;
/// rise by 0.1 every 0.05 s while the level is at most 1; hold; fall by 0.1 every 0.05 s while it is
/// above 0; hide. The level is the caller's own field, read and written through the two delegates
/// (an iterator can hold no reference to it); it is not reset between runs, so a run from 0 ends near
/// −0.1 and later runs rise in 11 steps.
/// </summary>
public static class LoadingFade
{
    public static IEnumerable<RoutineWait> Run(GameObject overlay, Func<float> level, Action<float> setLevel, float holdSeconds)
    {
        var group = overlay.GetRequiredComponent<CanvasGroup>();
        overlay.SetActive(true);
        while (level() <= 1f)
        {
            setLevel(level() + 0.1f);
            group.Alpha = level();
            yield return TimedRoutine.Wait(0.05f);
        }
        yield return TimedRoutine.Wait(holdSeconds);
        while (level() > 0f)
        {
            setLevel(level() + -0.1f);
            group.Alpha = level();
            yield return TimedRoutine.Wait(0.05f);
        }
        overlay.SetActive(false);
    }
}
