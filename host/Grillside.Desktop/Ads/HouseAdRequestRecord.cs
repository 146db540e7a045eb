using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>One request the house network received: the format, the ad unit and the request's extras.</summary>
public sealed record HouseAdRequestRecord(HouseAdFormat Format, string AdUnitId, IReadOnlyList<KeyValuePair<string, string>> Extras);
