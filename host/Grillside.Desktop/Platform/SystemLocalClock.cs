using Grillside.Game.Platform;

namespace Grillside.Desktop.Platform;

/// <summary>The computer's local date and time, for screenshot names only.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
