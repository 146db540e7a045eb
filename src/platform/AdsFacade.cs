namespace Grillside.Game.Platform;

/// <summary>The process's ads facade, when one exists. It stays null for a whole process in which
/// ads were off at start (no ads object is ever created then).</summary>
public static class AdsFacade
{
    public static IInterstitialAds? Current { get; set; }
}
