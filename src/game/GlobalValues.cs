using Grillside.Engine.Scene;
using Grillside.Game.Platform;

namespace Grillside.Game;

/// <summary>
/// State the components of the scene share and that outlasts scene reloads: one copy per process,
/// set up when the class is first used, never written to disk. Instances carry no data.
/// </summary>
public sealed class GlobalValues : Component
{
    /// <summary>Ingredients picked from the box in this level.</summary>
    public static int selectedObjects;

    /// <summary>Sliceable ingredients already cut through.</summary>
    public static int slicedObject;

    /// <summary>Picked ingredients that need cutting.</summary>
    public static int sliceableObjects;

    /// <summary>Index (0–5) of the next place on the skewer; not reset at scene start.</summary>
    public static int CompPlaced;

    /// <summary>The persistent ads object exists in this process.</summary>
    public static bool adsActive;

    /// <summary>Ingredient picking is open; not reset at scene start.</summary>
    public static bool selection;

    /// <summary>The persistent audio manager exists in this process.</summary>
    public static bool musicCreated;

    /// <summary>Which customer arrangement the level uses: 0 or 1.</summary>
    public static int characterSequence;

    /// <summary>Banner ad unit identifier, supplied with the build.</summary>
    public static string bannerID1 = BuildSettings.BannerAdUnit;

    /// <summary>Interstitial ad unit identifier, supplied with the build.</summary>
    public static string interstitialID = BuildSettings.InterstitialAdUnit;

    public static string videoID = "";

    public static string rewardedInterstitialID = "";

    /// <summary>The game's own store listing, formed once from the running app's identifier.</summary>
    public static string rateUs = StoreListing();

    private static string StoreListing() =>
        "https://" + Application.StoreWebHost + "/store/apps/details?id=" + Application.Identifier;

    /// <summary>Puts every field back to its first-use value, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess()
    {
        selectedObjects = 0;
        slicedObject = 0;
        sliceableObjects = 0;
        CompPlaced = 0;
        adsActive = false;
        selection = false;
        musicCreated = false;
        characterSequence = 0;
        bannerID1 = BuildSettings.BannerAdUnit;
        interstitialID = BuildSettings.InterstitialAdUnit;
        videoID = "";
        rewardedInterstitialID = "";
        rateUs = StoreListing();
    }
}
