using System.Numerics;
using Grillside.Engine.Ui;

namespace Grillside.Game.Platform;

/// <summary>
/// Where a banner stands on the screen: centred at the bottom (or top) edge, its size in points
/// turned into UI reference units and scaled with the game's canvas, so the strip keeps its place
/// among the buttons at any window size. The scene keeps its buttons out of this area.
/// </summary>
public static class BannerArea
{
    /// <summary>The canvas reference size the game's UI is laid out in.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>The banner's size in UI reference units.</summary>
    public static Vector2 UiSize(AdSize size) => new(size.Width * AdSize.UiUnitsPerPoint, size.Height * AdSize.UiUnitsPerPoint);

    /// <summary>The banner's rectangle in screen pixels for a screen of <paramref name="screen"/> pixels.</summary>
    public static ScreenRect For(AdSize size, AdPosition position, Vector2 screen)
    {
        float scale = MathF.Sqrt(screen.X / ReferenceSize.X * (screen.Y / ReferenceSize.Y));
        var pixels = UiSize(size) * scale;
        float y = position == AdPosition.Bottom ? screen.Y - pixels.Y : 0f;
        return new ScreenRect((screen.X - pixels.X) / 2, y, pixels.X, pixels.Y);
    }
}
