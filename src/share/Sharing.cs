using System.Globalization;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;
using Grillside.Game.Platform;

namespace Grillside.Game.Share;

/// <summary>
/// Turns an image into a file in the data folder and hands it to the share sheet. The share route
/// writes the given image (or a whole-screen capture) as <see cref="ScreenshotName"/> and opens the
/// sheet with the store link; the screenshot route saves the finished frame under a date-stamped name.
/// Every routine waits for its file in steps of <see cref="FileLookInterval"/> and ends with the scene.
/// A file that cannot be deleted or written ends the operation with one log line; nothing is shown.
/// </summary>
public sealed class Sharing : Component
{
    public const string FacebookPackage = "com.facebook.katana";
    public const string FacebookMissingMessage = "Facebook Isn't installed at this device !";
    public const string PromotionText = "Explore and release your Inner artist as did I\n";
    public const string ScreenshotSubject = "Subject goes here";
    public const string ScreenshotText = "Hello world!";

    /// <summary>Seconds between two looks for a file that is not there yet.</summary>
    public const float FileLookInterval = 0.05f;

    /// <summary>Name of the share image, and the tail of every date-stamped screenshot's name.</summary>
    public string ScreenshotName = "screenshot.png";

    /// <summary>The store listing address, rebuilt at every share.</summary>
    public string url = "";

    /// <summary>The running scene's instance.</summary>
    public static Sharing? sharing;

    /// <summary>Run once after the next share that completes, then cleared.</summary>
    public static IsShared? AppShared;

    private float width => Capture?.Width ?? 0;

    private float height => Capture?.Height ?? 0;

    private IDataFolder? Folder => World.Services.Find<IDataFolder>();

    private IScreenCapture? Capture => World.Services.Find<IScreenCapture>();

    private IShareSheet? Sheet => World.Services.Find<IShareSheet>();

    private ILocalClock? Clock => World.Services.Find<ILocalClock>();

    protected override void Start() => sharing = this;

    /// <summary>Shares <paramref name="texture"/> (or, when it is absent or gone, the whole screen) with the
    /// store link; with <paramref name="isFB"/> the sheet goes straight to the social network's app.</summary>
    public void ShareScreenshotWithText(Sprite? texture, bool isFB)
    {
        url = "https://" + Application.StoreWebHost + "/store/apps/details?id=" + Application.Identifier;
        if (Require(Folder, "data folder") is not { } folder) return;
        var path = Path.Combine(folder.FullPath, ScreenshotName);
        // Delete first, so the wait below can never pick up an older image.
        if (!Attempt(() => { if (folder.Exists(ScreenshotName)) folder.Delete(ScreenshotName); }, ScreenshotName, "deleted")) return;

        var png = texture is null ? null : PngOf(texture);
        if (png is null)
        {
            if (Require(Capture, "screen capture") is not { } capture) return;
            ScreenCapture.CaptureScreenshot(this, capture, folder, ScreenshotName);
        }
        else if (!Attempt(() => folder.WriteAllBytes(ScreenshotName, png), ScreenshotName, "written"))
        {
            return;
        }

        if (isFB) TimedRoutine.Start(this, DelayedFacebookShare(path), nameof(DelayedFacebookShare));
        else TimedRoutine.Start(this, delayedShare(path), nameof(delayedShare));
    }

    /// <summary>The share sheet's result handler: runs <see cref="AppShared"/> once after a completed share.</summary>
    public void ShareCallBack(ShareResult shareResult, string shareTarget)
    {
        if (shareResult != ShareResult.Shared || AppShared is not { } hook) return;
        hook();
        AppShared = null;
    }

    /// <summary>Saves the finished frame under a date-stamped name and offers it to the share sheet.</summary>
    public void Screenshot() => TimedRoutine.Start(this, GetScreenshot(), nameof(GetScreenshot));

    /// <summary>The screenshot routine: after this frame is drawn, reads its pixels and saves them.</summary>
    public IEnumerable<RoutineWait> GetScreenshot()
    {
        yield return TimedRoutine.EndOfFrame;
        if (Require(Capture, "screen capture") is not { } capture) yield break;
        var image = capture.ReadPixels();
        if (image.Width != (int)width || image.Height != (int)height)
            World.Log.Write($"Sharing: the frame read is {image.Width}×{image.Height}, the screen {(int)width}×{(int)height}.");
        Save_Screenshot(image);
    }

    /// <summary>Deletes every PNG file directly in the data folder (other files and subfolders stay).</summary>
    public void Clear_SavedScreenShots()
    {
        if (Require(Folder, "data folder") is not { } folder) return;
        IReadOnlyList<string> files = [];
        if (!Attempt(() => files = folder.List("*.png"), "*.png", "listed")) return;
        foreach (var name in files)
            if (!Attempt(() => folder.Delete(name), name, "deleted")) return;
    }

    /// <summary>The date-stamped screenshot name for a moment: "dd-MM-yyyy_HH:mm:ss_" and the share image's
    /// name, with '-' for ':' where the data folder's file system refuses ':' in names.</summary>
    internal string StampedName(DateTime now, IDataFolder folder) => StampedName(now, folder, ScreenshotName);

    /// <summary>The date-stamped name for a moment with <paramref name="tail"/> after the stamp (the host's
    /// screenshot key names its files as the screenshot button does).</summary>
    public static string StampedName(DateTime now, IDataFolder folder, string tail)
    {
        char sep = folder.AcceptsInNames(':') ? ':' : '-';
        return string.Create(CultureInfo.InvariantCulture, $"{now:dd-MM-yyyy_HH}{sep}{now:mm}{sep}{now:ss}_{tail}");
    }

    private IEnumerable<RoutineWait> delayedShare(string screenShotPath)
    {
        foreach (var wait in WaitForFile(screenShotPath)) yield return wait;
        if (Require(Sheet, "share sheet") is not { } sheet) yield break;
        new ShareRequest(sheet)
            .SetCallback(ShareCallBack)
            .AddFile(screenShotPath)
            .SetSubject(Application.ProductName)
            .SetText(PromotionText + url + "\n")
            .Share();
    }

    private IEnumerable<RoutineWait> DelayedFacebookShare(string screenShotPath)
    {
        foreach (var wait in WaitForFile(screenShotPath)) yield return wait;
        if (Require(Sheet, "share sheet") is not { } sheet) yield break;
        if (!sheet.TargetExists(FacebookPackage))
        {
            World.Log.Write(FacebookMissingMessage);
            yield break;
        }
        new ShareRequest(sheet)
            .SetCallback(ShareCallBack)
            .AddTarget(FacebookPackage)
            .AddFile(screenShotPath)
            .Share();
    }

    private void Save_Screenshot(ScreenImage screenshot)
    {
        if (Require(Folder, "data folder") is not { } folder || Require(Clock, "local clock") is not { } clock || Capture is not { } capture) return;
        var name = StampedName(clock.Now, folder);
        var path = Path.Combine(folder.FullPath, name);
        if (!Attempt(() => folder.WriteAllBytes(name, capture.EncodePng(screenshot)), name, "written")) return;
        TimedRoutine.Start(this, DelayedShare_Image(path), nameof(DelayedShare_Image));
    }

    private IEnumerable<RoutineWait> DelayedShare_Image(string screenShotPath)
    {
        foreach (var wait in WaitForFile(screenShotPath)) yield return wait;
        Share_Image(screenShotPath);
    }

    private void Share_Image(string screenShotPath)
    {
        if (Require(Sheet, "share sheet") is not { } sheet) return;
        new ShareRequest(sheet)
            .AddFile(screenShotPath)
            .SetSubject(ScreenshotSubject)
            .SetText(ScreenshotText)
            .Share();
    }

    /// <summary>Waits, a look at a time, until the file exists; nothing is waited when it is there at the first look.</summary>
    private IEnumerable<RoutineWait> WaitForFile(string path)
    {
        var name = Path.GetFileName(path);
        while (Folder is not { } folder || !folder.Exists(name)) yield return TimedRoutine.Wait(FileLookInterval);
    }

    /// <summary>The PNG bytes of a shipped image, or null when its file is gone or unreadable.</summary>
    private byte[]? PngOf(Sprite texture)
    {
        var assets = World.Assets.Source;
        try
        {
            if (!assets.Exists(texture.AssetPath)) return null;
            using var stream = assets.Open(texture.AssetPath);
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            World.Log.Write($"Sharing: image '{texture.AssetPath}' could not be read ({e.Message}); the screen is shared instead.");
            return null;
        }
    }

    private T? Require<T>(T? service, string what) where T : class
    {
        if (service is null) World.Log.Write($"Sharing: this system offers no {what}; nothing is shared.");
        return service;
    }

    private bool Attempt(Action action, string name, string what)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            World.Log.Write($"Sharing: '{name}' could not be {what}: {e.Message}");
            return false;
        }
    }

    /// <summary>Forgets the instance and the hook, as in a new process (tests and tools only).</summary>
    internal static void ResetForNewProcess()
    {
        sharing = null;
        AppShared = null;
    }
}
