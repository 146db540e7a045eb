using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>What a share target did: finished with a result, or failed with a problem to show the player.</summary>
internal readonly record struct ShareOutcome(ShareResult Result, string? Problem)
{
    public static ShareOutcome Done(ShareResult result) => new(result, null);

    public static ShareOutcome Failed(string problem) => new(ShareResult.NotShared, problem);
}
