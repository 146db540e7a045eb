using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The screen capture of a replay: the recorded sizes, no files and no pixels (an image of the
/// recorded size with no bytes: nothing in the game reads them, it hands them back to be encoded).</summary>
internal sealed class ReplayScreenCapture(SessionTape tape) : IScreenCapture
{
    public int Width => (int)tape.Take(OutsideQuestion.CaptureWidth).Number;

    public int Height => (int)tape.Take(OutsideQuestion.CaptureHeight).Number;

    public void CaptureToFile(string path) => tape.Take(OutsideQuestion.CaptureToFile);

    public ScreenImage ReadPixels()
    {
        var e = tape.Take(OutsideQuestion.CaptureRead);
        return new ScreenImage((int)e.Number, (int)e.Second, []);
    }

    public byte[] EncodePng(ScreenImage image)
    {
        tape.Take(OutsideQuestion.CaptureEncode);
        return [];
    }
}
