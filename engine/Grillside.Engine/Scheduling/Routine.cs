using Grillside.Engine.Scene;

namespace Grillside.Engine.Scheduling;

/// <summary>A running stepped routine, owned by a component; it ends when it finishes, when it is
/// stopped or when its component's object goes away.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<RoutineWait> steps, string name)
    {
        Owner = owner;
        Steps = steps;
        Name = name;
    }

    public Component Owner { get; }

    /// <summary>A label for logs and tests.</summary>
    public string Name { get; }

    internal IEnumerator<RoutineWait> Steps { get; }

    /// <summary>Game time (seconds) at which the next step is due, when waiting for time.</summary>
    internal double ResumeAt { get; set; }

    internal bool WaitsForEndOfFrame { get; set; }

    /// <summary>The frame in which the current wait began.</summary>
    internal long WaitingSinceFrame { get; set; }

    public bool IsFinished { get; internal set; }

    /// <summary>Ends the routine without running further steps.</summary>
    public void Stop() => IsFinished = true;
}
