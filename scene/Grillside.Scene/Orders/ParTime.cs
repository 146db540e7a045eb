namespace Grillside.Scene.Orders;

/// <summary>
/// The time a level can be played in for its third star, from the Play press to "Level Complete!", added
/// up from the kitchen's own timings with a little room for each move, so that a player who keeps going
/// makes it and one who waits around does not. The knife is allowed its whole 7.5 s path for every
/// ingredient that needs cutting, though the last slice usually ends a cut sooner.
/// </summary>
public static class ParTime
{
    /// <summary>The parts every level takes, in seconds: the glide to the box (1), three carries from the
    /// box (3 × 1), the glide to the board (1.2), the glide to the tray (1), six pieces fetched onto the
    /// skewer (6 × 2.6), the countdown (15), the glide to the drink (2) and the pour and serving (15).</summary>
    public const double Fixed = 1 + 3 * 1 + 1.2 + 1 + 6 * 2.6 + 15 + 2 + 15;

    /// <summary>Each cut: the knife's whole path (7.5), the last slice's wait (0.1), its way back (1) and
    /// the next ingredient brought in or the Next button shown (1).</summary>
    public const double PerCut = 7.5 + 0.1 + 1 + 1;

    /// <summary>Room for each move: Play, three picks, Next, six pieces, Finish, the glass, and each cut's press.</summary>
    public const double PerMove = 1.5;

    public const int MovesBesideCuts = 13;

    public static double For(int cuts) => Fixed + cuts * PerCut + (MovesBesideCuts + cuts) * PerMove;
}
