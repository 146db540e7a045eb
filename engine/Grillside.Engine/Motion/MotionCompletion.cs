using Grillside.Engine.Scene;

namespace Grillside.Engine.Motion;

/// <summary>An operation to run, by name, on a component of <paramref name="Target"/> when a motion
/// ends; a parameterless operation ignores <paramref name="Argument"/>.</summary>
public sealed record MotionCompletion(string Operation, GameObject Target, object? Argument = null);
