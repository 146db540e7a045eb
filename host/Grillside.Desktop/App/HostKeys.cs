using Grillside.Desktop.Ads;
using Grillside.Desktop.Overlay;
using Grillside.Desktop.Share;
using Grillside.Engine;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// The keys the host answers before the game sees them: F11 toggles fullscreen, F3 the frame-time
/// overlay, the ads' keys (Escape or Enter closes a full-window ad once its close button shows, and the
/// developer keys), the share sheet's (Escape closes it) and F12, which saves a screenshot. While a
/// full-window ad or the share sheet is open it keeps every other key from the game beneath, as it keeps
/// the pointer.
/// </summary>
internal sealed class HostKeys(World world, DesktopWindow window, FrameTimeOverlay overlay, AdLayer ads, DesktopShare share, ScreenshotKey screenshot)
{
    /// <summary>Offers a key press to the host; true when the host took it and the game must not see it.</summary>
    public bool Pressed(KeyboardKey key)
    {
        if (key == KeyboardKey.F11) window.ToggleFullscreen();
        else if (key == KeyboardKey.F3) overlay.Toggle();
        else if (ads.HandleKey(world, key) || share.OnKey(key)) return true;
        else if (key == KeyboardKey.F12) screenshot.Ask();
        else return false;
        return true;
    }
}
