using Grillside.Desktop.Ads;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// The house ads' share of the opaque cover: the banner's background, and a full-window ad's, are filled
/// wholly opaque over everything the game draws (<see cref="AdRenderer"/>), so the 3D beneath them need not
/// be shaded. The same rectangles as the ads' own fills, so the same pixels; a creative whose background
/// lets anything through covers nothing.
/// </summary>
internal sealed class AdCover(HouseAdScreen screen, CoverShader shader) : IOpaqueCover
{
    public void WriteDepth(World world)
    {
        if (!shader.IsValid) return;
        var size = world.Screen.Size;
        if (screen.Open is { } ad)
        {
            if (!Opaque(ad.Creative)) return;
            shader.Begin();
            Raylib.DrawRectangle(0, 0, (int)size.X + 1, (int)size.Y + 1, Color.White);
        }
        else if (screen.VisibleBanner is { Creative: { } creative } && Opaque(creative))
        {
            shader.Begin();
            Raylib.DrawRectangleRec(OverlayPainter.Rect(BannerArea.For(AdSize.Banner, AdPosition.Bottom, size)), Color.White);
        }
        else return;
        shader.End();
    }

    private static bool Opaque(HouseCreative creative) => RaylibColors.From(creative.Background).A == 255;
}
