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

    /// <summary>Whether <see cref="Straight"/> gives the fraction of a run with this code and easing:
    /// it needs no call, so the step's plain path takes only such motions.</summary>
    public static bool IsStraight(byte run, Easing easing) =>
        easing == Easing.Linear && (run == (byte)LoopMode.None || run == (byte)LoopMode.PingPong);

    /// <summary>The eased fraction of the way from start to end after <paramref name="elapsed"/>
    /// seconds of a run of <paramref name="seconds"/>; <paramref name="done"/> is set when a motion that does not loop has reached its end.</summary>
    /// <remarks>Elapsed time never falls below 0, so the fraction before easing is always within
    /// [0, 1] and the linear curve needs no clamp.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Fraction(double elapsed, float seconds, byte run, Easing easing, out bool done)
    {
        float t;
        if (run == (byte)LoopMode.PingPong || run == (byte)LoopMode.None)
            t = Straight(elapsed, seconds, run, out done);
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

    /// <summary>The fraction before easing of a run that ends (<see cref="LoopMode.None"/>) or goes
    /// back and forth (<see cref="LoopMode.PingPong"/>), of some duration.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Straight(double elapsed, float seconds, byte run, out bool done)
    {
        if (run == (byte)LoopMode.PingPong)
        {
            done = false;
            double runs = elapsed / seconds;
            double leg = Math.Floor(runs);
            float t = (float)(runs - leg);
            // The way back mirrors the way forward in time.
            return leg * 0.5 != Math.Floor(leg * 0.5) ? 1f - t : t;
        }
        done = elapsed + Timing.FrameClock.Epsilon >= seconds;
        return done ? 1f : (float)(elapsed / seconds);
    }
}
