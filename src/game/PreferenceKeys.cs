namespace Grillside.Game;

/// <summary>The keys of the player's stored values (choices are 0 or 1; missing reads 0).</summary>
public static class PreferenceKeys
{
    /// <summary>1: sound effects off.</summary>
    public const string Sound = "Sound";

    /// <summary>1: background music muted.</summary>
    public const string Music = "Music";

    /// <summary>1: ads removed for good.</summary>
    public const string RemoveAds = "removeAds";

    /// <summary>How many skewers the player has served, over every launch.</summary>
    public const string SkewersServed = "skewersServed";

    /// <summary>The most levels served in one run (one launch of the game).</summary>
    public const string BestRun = "bestRun";

    /// <summary>Stars earned over every launch, up to three a level.</summary>
    public const string TotalStars = "totalStars";

    /// <summary>1: the knife cuts from one tap to the next instead of while held.</summary>
    public const string TapToCut = "tapToCut";
}
