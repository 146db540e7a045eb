using System.Numerics;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Ads;

/// <summary>Where the parts of a full-window ad stand, in screen pixels, scaled like the game's UI.</summary>
public static class FullWindowLayout
{
    /// <summary>Side of the close button, and its inset from the top-right corner, in UI reference units.</summary>
    public const float CloseSide = 84, CloseInset = 28;

    public static float Scale(Vector2 screen) =>
        MathF.Sqrt(screen.X / BannerArea.ReferenceSize.X * (screen.Y / BannerArea.ReferenceSize.Y));

    public static ScreenRect CloseButton(Vector2 screen)
    {
        float s = Scale(screen), side = CloseSide * s, inset = CloseInset * s;
        // The skip label needs a wider button; one rectangle serves both so the target never moves.
        float width = side * 2.2f;
        return new ScreenRect(screen.X - inset - width, inset, width, side);
    }
}
