namespace Grillside.Desktop.Ads;

/// <summary>How the house ad network misbehaves, for trying the game offline or on a bad connection.</summary>
public enum HouseAdFailureMode
{
    /// <summary>Loads fill at the fill rate; shows always work.</summary>
    None,

    /// <summary>The network is unreachable: every load fails.</summary>
    Offline,

    /// <summary>A share of loads fails with a network error and a share of shows fails to show.</summary>
    Flaky,
}
