namespace Grillside.Game.Platform;

/// <summary>The screen as the game can read it. Reading is valid after the frame has been drawn
/// (a routine waiting for the end of the frame).</summary>
public interface IScreenCapture
{
    int Width { get; }

    int Height { get; }

    /// <summary>Writes the last drawn frame to a PNG file at <paramref name="path"/> (full path).</summary>
    void CaptureToFile(string path);

    /// <summary>The last drawn frame's pixels.</summary>
    ScreenImage ReadPixels();

    /// <summary>PNG bytes of an image.</summary>
    byte[] EncodePng(ScreenImage image);
}
