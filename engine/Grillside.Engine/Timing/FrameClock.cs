namespace Grillside.Engine.Timing;

/// <summary>
/// Game time, advanced only by the host handing each frame its delta. Nothing in the engine
/// reads the wall clock. Times are in seconds.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Comparisons of due times allow this much slack, so that sums of frame deltas
    /// (1/60 added 21 times) land on round delays (0.35 s) instead of one frame late.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>Seconds of game time since the world was created.</summary>
    public double Now { get; private set; }

    /// <summary>The delta of the current frame, in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>The number of the current frame (the first frame is 1).</summary>
    public long Frame { get; private set; }

    internal void Advance(double delta)
    {
        if (delta < 0 || double.IsNaN(delta)) delta = 0;
        Now += delta;
        Delta = (float)delta;
        Frame++;
    }

    /// <summary>True when <paramref name="due"/> has been reached at the current time.</summary>
    public bool HasReached(double due) => Now + Epsilon >= due;
}
