namespace Grillside.Engine.Motion;

/// <summary>An object's slot for one kind of motion, in its world's pose store: the motion that
/// holds it, and once that motion has ended in a step, its last progress, kept here (next to the
/// slots of the objects made before and after) until another motion takes the slot and the
/// handle gets it.</summary>
internal struct MotionSlot
{
    public ActiveMotion? Motion;
    /// <summary>The seconds of progress <see cref="Motion"/> had when it ended; read only when <see cref="Ended"/>.</summary>
    public double Elapsed;
    /// <summary>Set when <see cref="Motion"/> has ended: the slot is free, its handle reads its state here.</summary>
    public bool Ended;

    /// <summary>The unfinished motion in the slot, if any.</summary>
    public readonly ActiveMotion? Unfinished => Ended ? null : Motion;
}
