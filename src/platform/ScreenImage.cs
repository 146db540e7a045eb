namespace Grillside.Game.Platform;

/// <summary>Pixels read from the screen: RGBA bytes, rows top to bottom.</summary>
public sealed record ScreenImage(int Width, int Height, byte[] Rgba);
