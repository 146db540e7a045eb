namespace Grillside.Game.Platform;

/// <summary>The player's local date and time, for names that carry it (screenshots). Game logic never
/// times anything with it: game time comes from the frame clock.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
