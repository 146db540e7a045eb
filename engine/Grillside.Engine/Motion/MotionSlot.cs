namespace Grillside.Engine.Motion;

/// <summary>An object's slot for one kind of motion, in its world's pose store: the motion that
/// holds it, and once that motion has ended in a step, its last progress, kept here (next to the
/// slots of the objects made before and after) until another motion takes the slot and the
/// handle gets it. 16 bytes, so a frame in which many motions end writes few lines.</summary>
internal struct MotionSlot
{
    public ActiveMotion? Motion;
    // The progress Motion had when it ended, negated: progress never falls below 0, so the sign
    // bit says whether it has ended (+0, the default, for a motion still running; −0 for one that
    // ended with none).
    private double _ended;

    /// <summary>Set when <see cref="Motion"/> has ended: the slot is free, its handle reads its state here.</summary>
    public readonly bool Ended => double.IsNegative(_ended);

    /// <summary>The seconds of progress <see cref="Motion"/> had when it ended; read only when <see cref="Ended"/>.</summary>
    public readonly double Elapsed => -_ended;

    /// <summary>Records that <see cref="Motion"/> has ended with <paramref name="elapsed"/> seconds of progress.</summary>
    public void End(double elapsed) => _ended = -elapsed;

    /// <summary>The unfinished motion in the slot, if any.</summary>
    public readonly ActiveMotion? Unfinished => Ended ? null : Motion;
}
