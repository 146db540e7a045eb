using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>What a share target did: finished with a result (and, where the player should hear what came of it,
/// a message to show), or failed with a problem to show the player.</summary>
internal readonly record struct ShareOutcome(ShareResult Result, string? Problem, string? Message = null)
{
    public static ShareOutcome Done(ShareResult result, string? message = null) => new(result, null, message);

    public static ShareOutcome Failed(string problem) => new(ShareResult.NotShared, problem);
}
