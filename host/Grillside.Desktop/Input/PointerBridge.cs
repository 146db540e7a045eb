using System.Numerics;
using Grillside.Engine.Input;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Feeds the left mouse button and the first touch point into the engine's one pointer, in render
/// pixels: the same pixels the UI layout and camera rays use, whatever the window size or DPI scale.
/// raylib reports a touch on desktops as the mouse too, so the two are merged into one held state
/// rather than sent twice.
/// </summary>
internal sealed class PointerBridge(PointerInput pointer)
{
    private bool _down;
    private Vector2? _last;

    /// <summary>Reads the devices once, before a frame.</summary>
    public void Poll()
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        bool down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = ToRenderPixels(touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition());
        if (_last != position)
        {
            pointer.Move(position);
            _last = position;
        }
        if (down == _down) return;
        _down = down;
        if (down) pointer.Press(position);
        else pointer.Release(position);
    }

    /// <summary>Window (screen) coordinates to render pixels; they differ on high-DPI displays.</summary>
    public static Vector2 ToRenderPixels(Vector2 screenPoint)
    {
        float sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return screenPoint;
        return screenPoint * new Vector2(Raylib.GetRenderWidth() / sw, Raylib.GetRenderHeight() / sh);
    }
}
