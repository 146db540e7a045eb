using Grillside.Desktop.Overlay;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>The keys the host answers itself: F11 toggles fullscreen, F3 the frame-time overlay.</summary>
internal sealed class HostKeys(DesktopWindow window, FrameTimeOverlay overlay)
{
    public void Pressed(KeyboardKey key)
    {
        if (key == KeyboardKey.F11) window.ToggleFullscreen();
        else if (key == KeyboardKey.F3) overlay.Toggle();
    }
}
