using Grillside.Game.Platform;
using Grillside.Game.Share;

namespace Grillside.Scene.Ui;

/// <summary>
/// The settings panel's "Clear screenshots" says what it did: the pictures in the data folder are counted
/// before and after the clearing, and the toast says how many went, or how many could not be deleted (the
/// log has why, from the clearing itself). Without a toast service nothing is said.
/// </summary>
internal static class ClearScreenshotsNotice
{
    /// <summary>What a count that could not be taken reads as.</summary>
    private const int Unknown = -1;

    public static void ClearAndSay(Sharing sharing)
    {
        var services = sharing.World.Services;
        var folder = services.Find<IDataFolder>();
        int before = Count(folder);
        sharing.Clear_SavedScreenShots();
        services.Find<IToast>()?.Show(Message(before, Count(folder)));
    }

    /// <summary>The toast's text for the pictures there before and after a clearing.</summary>
    public static string Message(int before, int after) =>
        before == Unknown || after == Unknown ? "The screenshots could not be cleared: the data folder cannot be read."
        : before == 0 ? "There are no screenshots to delete."
        : after == 0 ? $"{Screenshots(before)} deleted"
        : $"{Math.Max(0, before - after)} of {Screenshots(before)} deleted; {after} could not be deleted";

    private static string Screenshots(int n) => n == 1 ? "1 screenshot" : $"{n} screenshots";

    private static int Count(IDataFolder? folder)
    {
        if (folder is null) return Unknown;
        try
        {
            return folder.List("*.png").Count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Unknown;
        }
    }
}
