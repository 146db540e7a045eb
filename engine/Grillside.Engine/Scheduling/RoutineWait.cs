namespace Grillside.Engine.Scheduling;

/// <summary>What a routine step waits for before the next step: a number of seconds of game time,
/// or the end of the current frame (after drawing).</summary>
public readonly record struct RoutineWait(double Seconds, bool EndOfFrame)
{
    /// <summary>Wait <paramref name="seconds"/> seconds of game time.</summary>
    public static RoutineWait ForSeconds(double seconds) => new(seconds, false);

    /// <summary>Wait until the current frame has been drawn.</summary>
    public static RoutineWait ForEndOfFrame { get; } = new(0, true);
}
