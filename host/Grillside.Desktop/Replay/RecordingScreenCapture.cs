using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The screen capture seen through the recording: the sizes it reports and whether each capture
/// worked, not the pixels (a replay hands the game an image of the recorded size).</summary>
internal sealed class RecordingScreenCapture(IScreenCapture live, SessionRecorder recorder) : IScreenCapture
{
    public int Width => recorder.Ask(OutsideQuestion.CaptureWidth, () => live.Width, static (e, v) => e with { Number = v });

    public int Height => recorder.Ask(OutsideQuestion.CaptureHeight, () => live.Height, static (e, v) => e with { Number = v });

    public void CaptureToFile(string path) => recorder.Do(OutsideQuestion.CaptureToFile, () => live.CaptureToFile(path));

    public ScreenImage ReadPixels() =>
        recorder.Ask(OutsideQuestion.CaptureRead, live.ReadPixels, static (e, v) => e with { Number = v.Width, Second = v.Height });

    public byte[] EncodePng(ScreenImage image) => recorder.Ask(OutsideQuestion.CaptureEncode, () => live.EncodePng(image), static (e, _) => e);
}
