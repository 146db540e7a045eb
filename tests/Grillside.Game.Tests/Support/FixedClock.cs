using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>A local clock that shows what the test sets.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;
}
