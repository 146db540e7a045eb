using Grillside.Game.Advertising;
using Grillside.Game.Audio;
using Grillside.Game.Share;

namespace Grillside.Game.Platform;

/// <summary>
/// The game's process-wide state in one place: everything static that a scene reload keeps and only a
/// new process starts afresh (the shared values, the current-instance references, the audio manager, the
/// ads facade and its subscribers, the tile's rotation). The game itself never calls this; tests, tools
/// and benchmarks that play several games in one process call <see cref="ResetForNewProcess"/> before each.
/// </summary>
public static class ProcessState
{
    /// <summary>Each type that keeps process-wide state, with the reset that gives it a new process's values.
    /// A type that gains a static field that changes at run time belongs here.</summary>
    internal static IReadOnlyList<(Type Owner, Action Reset)> Owners { get; } =
    [
        (typeof(GlobalValues), GlobalValues.ResetForNewProcess),
        (typeof(GameManager), GameManager.ResetForNewProcess),
        (typeof(MusicManager), MusicManager.ResetForNewProcess),
        (typeof(OurAds), OurAds.ResetForNewProcess),
        (typeof(Sharing), Sharing.ResetForNewProcess),
        (typeof(Ads_Script), Ads_Script.ResetForNewProcess),
        (typeof(GoogleMobileAdsDemoScript), GoogleMobileAdsDemoScript.ResetForNewProcess),
    ];

    /// <summary>Returns every piece of process-wide game state to what a new process starts with.</summary>
    public static void ResetForNewProcess()
    {
        foreach (var (_, reset) in Owners) reset();
    }
}
