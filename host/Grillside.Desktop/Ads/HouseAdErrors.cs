/*
 * Fixed load errors that HouseAdNetwork.Answer picks from, testing the empty ad unit id first,
 * then the failure mode, then the fill rate.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>The house network's load errors, in its own wording.</summary>
internal static class HouseAdErrors
{
    /// <summary>
    /// A load that fails in flaky mode gets this or NetworkError, at even odds.
    /// </summary>
    public static readonly AdLoadError InternalError = new(0, "House ads: the ad server had an internal error.");
    public static readonly AdLoadError EmptyAdUnit = new(1, "House ads: the ad unit id is empty, so there is nothing to serve.");
    public static readonly AdLoadError NetworkError = new(2, "House ads: the ad server cannot be reached.");
    public static readonly AdLoadError NoFill = new(3, "House ads: no ad to show for this request.");
}
