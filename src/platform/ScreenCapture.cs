using Grillside.Engine.Scene;
using Grillside.Engine.Scheduling;

namespace Grillside.Game.Platform;

/// <summary>Whole-screen captures into the data folder, taken once the current frame has been drawn.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Asks for a capture of the current frame under <paramref name="fileName"/> in the data folder. The
    /// file appears after this frame is drawn, or never when the capture fails (the capture logs why).
    /// </summary>
    public static void CaptureScreenshot(Component owner, IScreenCapture capture, IDataFolder folder, string fileName) =>
        TimedRoutine.Start(owner, CaptureAfterDrawing(capture, Path.Combine(folder.FullPath, fileName)), nameof(CaptureScreenshot));

    private static IEnumerable<RoutineWait> CaptureAfterDrawing(IScreenCapture capture, string path)
    {
        yield return TimedRoutine.EndOfFrame;
        capture.CaptureToFile(path);
    }
}
