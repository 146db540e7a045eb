using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>
/// A screen of fixed size. A capture to file lands in the fake data folder (when <see cref="WritesFiles"/>);
/// pixels read come from <see cref="NextPixels"/>; the "PNG" encoding is the pixel bytes behind a marker.
/// </summary>
public sealed class FakeScreenCapture(FakeDataFolder folder) : IScreenCapture
{
    public static readonly byte[] Marker = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    public bool WritesFiles { get; set; } = true;

    public List<string> Captures { get; } = [];

    public byte NextPixels { get; set; } = 7;

    public int Width => 4;

    public int Height => 2;

    public void CaptureToFile(string path)
    {
        Captures.Add(path);
        if (WritesFiles) folder.WriteAllBytes(Path.GetFileName(path), [.. Marker, 1, 2, 3]);
    }

    public ScreenImage ReadPixels() => new(Width, Height, Enumerable.Repeat(NextPixels, Width * Height * 4).ToArray());

    public byte[] EncodePng(ScreenImage image) => [.. Marker, .. image.Rgba];
}
