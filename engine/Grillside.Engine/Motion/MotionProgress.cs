using System.Runtime.CompilerServices;

namespace Grillside.Engine.Motion;

/// <summary>How far along its way a motion is after some seconds of progress.</summary>
internal static class MotionProgress
{
    /// <summary>The run codes of motions of no duration: they stand at their end at once, and the
    /// one that does not loop ends.</summary>
    public const byte InstantEnd = 3, InstantLoop = 4;

    /// <summary>The run's code the step switches on: the loop mode, or one of the instant codes.</summary>
    public static byte RunCode(LoopMode loop, float seconds) =>
        seconds > 0 ? (byte)loop : loop == LoopMode.None ? InstantEnd : InstantLoop;

    /// <summary>The eased fraction of the way from start to end after <paramref name="elapsed"/>
    /// seconds of a run of <paramref name="seconds"/> (<paramref name="perSecond"/> is its
    /// reciprocal); <paramref name="done"/> is set when a motion that does not loop has reached its end.</summary>
    /// <remarks>Elapsed time never falls below 0, so the fraction before easing is always within
    /// [0, 1] and the linear curve needs no clamp.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Fraction(double elapsed, float seconds, double perSecond, byte run, Easing easing, out bool done)
    {
        float t;
        if (run == (byte)LoopMode.PingPong)
        {
            done = false;
            double runs = elapsed * perSecond;
            double leg = Math.Floor(runs);
            t = (float)(runs - leg);
            // The way back mirrors the way forward in time (odd legs; elapsed time is never negative).
            if (((long)leg & 1) != 0) t = 1f - t;
        }
        else if (run == (byte)LoopMode.None)
        {
            done = elapsed + Timing.FrameClock.Epsilon >= seconds;
            t = done ? 1f : (float)(elapsed * perSecond);
        }
        else if (run == (byte)LoopMode.Restart)
        {
            done = false;
            t = (float)(elapsed % seconds / seconds);
        }
        else
        {
            done = run == InstantEnd;
            return 1f;
        }
        return easing == Easing.Linear ? t : EasingCurves.Evaluate(easing, t);
    }
}
