namespace Grillside.Game;

/// <summary>Values supplied with the build for the publishing account the game is built for.</summary>
public static class BuildSettings
{
    /// <summary>The banner ad unit, in the ad network's "ca-app-pub-{publisher}/{unit}" form.</summary>
    public const string BannerAdUnit = "ca-app-pub-4829105736201847/3810264957";

    /// <summary>The interstitial ad unit.</summary>
    public const string InterstitialAdUnit = "ca-app-pub-4829105736201847/7294810365";
}
