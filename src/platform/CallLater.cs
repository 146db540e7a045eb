using Grillside.Engine.Scene;

namespace Grillside.Game.Platform;

/// <summary>Runs a component's parameterless operation, named with nameof, once after a delay in seconds.
/// Scheduled calls are never cancelled by the game; they end with their scene.</summary>
public static class CallLater
{
    public static void Run(Component component, string operation, float seconds) =>
        component.World.Calls.Schedule(component, operation, seconds);
}
