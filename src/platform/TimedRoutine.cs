using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;

namespace Grillside.Game.Platform;

/// <summary>
/// A routine on a component, written as an iterator of waits. Its first step runs at once, inside
/// <see cref="Start"/>; later steps follow waits of some seconds or the end of the frame. It ends
/// when it finishes or when its component's object goes away.
/// </summary>
public static class TimedRoutine
{
    public static Routine Start(Component owner, IEnumerable<RoutineWait> steps, string name) =>
        owner.World.Routines.Start(owner, steps, name);

    /// <summary>Wait this many seconds of game time.</summary>
    public static RoutineWait Wait(float seconds) => RoutineWait.ForSeconds(seconds);

    /// <summary>Wait until the current frame has been drawn.</summary>
    public static RoutineWait EndOfFrame => RoutineWait.ForEndOfFrame;
}
