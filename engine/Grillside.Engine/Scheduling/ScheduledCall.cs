using Grillside.Engine.Scene;

namespace Grillside.Engine.Scheduling;

/// <summary>One waiting delayed call. <see cref="DueTime"/> is in seconds of game time.</summary>
public sealed record ScheduledCall(Component Component, string Operation, double DueTime, long ScheduledFrame, long Sequence);
