using Grillside.Desktop.Platform;
using Grillside.Engine;
using Grillside.Game.Platform;
using Grillside.Game.Share;

namespace Grillside.Desktop.Share;

/// <summary>
/// F12, the game's screenshot key: the finished frame is saved in the data folder under its date stamp,
/// named as the settings panel's Screenshot button names its files, and the toast says where it went. Unlike
/// the button it opens no share sheet: a key for a quick shot should not stop the game. The frame is read
/// after the world's end-of-frame routines and before the toast is drawn, so the shot shows the game alone.
/// </summary>
internal sealed class ScreenshotKey(World world, RaylibScreenCapture capture, IToast toast)
{
    /// <summary>The name's tail when the scene has no <see cref="Sharing"/> to ask.</summary>
    public const string DefaultTail = "screenshot.png";

    private bool _asked;

    /// <summary>The key was pressed: the next drawn frame is saved.</summary>
    public void Ask() => _asked = true;

    /// <summary>After a frame has been drawn whole: saves it when asked.</summary>
    public void AfterDrawnFrame()
    {
        if (!_asked) return;
        _asked = false;
        if (world.Services.Find<IDataFolder>() is not { } folder || world.Services.Find<ILocalClock>() is not { } clock)
        {
            toast.Show("The screenshot could not be saved: there is no data folder.");
            return;
        }
        string name = Sharing.StampedName(clock.Now, folder, Sharing.sharing?.ScreenshotName ?? DefaultTail);
        try
        {
            folder.WriteAllBytes(name, capture.EncodePng(capture.ReadPixels()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            world.Log.Write($"Screenshot key: '{name}' could not be written into '{folder.FullPath}': {e.Message}");
            toast.Show("The screenshot could not be saved:\n" + e.Message);
            return;
        }
        world.Log.Write($"Screenshot key: saved '{Path.Combine(folder.FullPath, name)}'.");
        toast.Show($"Screenshot saved: {name}\nin {HomePath.Abbreviate(folder.FullPath)}");
    }
}
