using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Scene.Orders;

/// <summary>
/// The player's records over every launch: the most levels served in one run and the stars earned in
/// all. Shown on the menu under the served count; added to, and saved at once, when a level is rated. A
/// stored value that cannot be (below zero) reads as none, with one log line, and is put right at the next save.
/// </summary>
public sealed class StarTally : Component
{
    public UiText MenuLabel = null!;

    public int BestRun { get; private set; }

    public int TotalStars { get; private set; }

    public static string Caption(int bestRun, int totalStars) =>
        $"Best run: {bestRun} {(bestRun == 1 ? "level" : "levels")} \u00b7 Stars: {totalStars}";

    protected override void Start()
    {
        var store = PreferenceStore.Of(World);
        BestRun = Read(store, PreferenceKeys.BestRun);
        TotalStars = Read(store, PreferenceKeys.TotalStars);
        MenuLabel.Text = Caption(BestRun, TotalStars);
    }

    /// <summary>Adds a rated level: its stars, and the run's served levels when they beat the best run.</summary>
    public void Add(int stars, int servedThisRun)
    {
        TotalStars = TotalStars > int.MaxValue - stars ? int.MaxValue : TotalStars + stars;
        BestRun = Math.Max(BestRun, servedThisRun);
        var store = PreferenceStore.Of(World);
        store.SetInt(PreferenceKeys.TotalStars, TotalStars);
        store.SetInt(PreferenceKeys.BestRun, BestRun);
        store.Save();
    }

    private int Read(PreferenceStore store, string key)
    {
        int value = store.GetInt(key);
        if (value >= 0) return value;
        World.Log.Write($"Preferences: \"{key}\" holds {value}, which cannot be; 0 is used instead.");
        return 0;
    }
}
