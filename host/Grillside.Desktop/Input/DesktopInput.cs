using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Input;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Hands the window's mouse and keys to the engine before each frame, in render pixels (the pixels the
/// UI layout and camera rays use, whatever the window size or DPI scale). Where the system's own events
/// could be reached (<see cref="InputRoutes"/>), every press and release since the last frame goes in, in
/// order, with its position, however short the click and however long the frame. Elsewhere the devices
/// are read once per frame, which loses a click that starts and ends inside one frame. Each key press
/// is offered to <paramref name="hostKey"/> first (F3, F11, the overlays' keys), which keeps those it takes
/// from the game; a press is reported once, repeats are not.
/// </summary>
internal sealed class DesktopInput(World world, Log log, bool trace, Func<KeyboardKey, bool> hostKey)
{
    private readonly PointerInput _pointer = world.Pointer;
    private readonly KeyInput _keys = world.Keys;
    private readonly bool[] _keyHeld = new bool[KeyMap.Watched.Length];
    private bool _hooked;
    private bool _down;
    private Vector2? _last;

    /// <summary>Installs the callbacks (once the window is open) and says in the log which reading is in use.</summary>
    public void Start()
    {
        var route = InputRoutes.TryInstall(out var problem);
        _hooked = route is not null;
        log.Write(_hooked
            ? $"Input: every press and release comes from {route}."
            : $"Input: the window's own events are out of reach ({problem}); the mouse and keys are read once per frame, so a click shorter than a frame may be lost.");
    }

    /// <summary>Reads what happened since the last frame.</summary>
    public void Poll()
    {
        world.Screen.HasFocus = Raylib.IsWindowFocused();
        if (_hooked) Drain();
        else
        {
            PollPointer();
            PollKeys();
        }
        var position = ToRenderPixels(Raylib.GetMousePosition());
        if (_last != position)
        {
            _pointer.Move(position);
            _last = position;
        }
    }

    private void Drain()
    {
        var pending = RawInputQueue.Pending;
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (e.IsKey) Key((KeyboardKey)e.Code, e.Down);
            else if (e.Code == (int)MouseButton.Left) Button(e.Down, ToRenderPixels(new Vector2(e.X, e.Y)));
        }
        RawInputQueue.Clear();
    }

    private void Button(bool down, Vector2 position)
    {
        if (down) _pointer.Press(position);
        else _pointer.Release(position);
        if (trace) log.Write($"Input: {(down ? "press" : "release")} at {position.X:0},{position.Y:0}");
    }

    private void Key(KeyboardKey key, bool down)
    {
        // The host sees each press first; a press it takes (an overlay's key, or any key while one is open) never reaches the game.
        if (down && hostKey(key)) return;
        var game = KeyMap.ToGame(key);
        if (game == Engine.Input.Key.None) return;
        if (down) _keys.Press(game);
        else _keys.Release(game);
        if (trace) log.Write($"Input: key {game} {(down ? "down" : "up")}");
    }

    /// <summary>The per-frame reading: raylib reports a touch on desktops as the mouse too, so the two are one held state.</summary>
    private void PollPointer()
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        bool down = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down == _down) return;
        _down = down;
        Button(down, ToRenderPixels(touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition()));
    }

    /// <summary>raylib's queue of key presses keeps a press whose release came in the same frame; releases are read as state.</summary>
    private void PollKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            int watched = Array.IndexOf(KeyMap.Watched, key);
            if (watched >= 0) _keyHeld[watched] = true;
            Key(key, down: true);
        }
        for (int i = 0; i < KeyMap.Watched.Length; i++)
        {
            if (!_keyHeld[i] || Raylib.IsKeyDown(KeyMap.Watched[i])) continue;
            _keyHeld[i] = false;
            Key(KeyMap.Watched[i], down: false);
        }
    }

    /// <summary>Window (screen) coordinates to render pixels; they differ on high-DPI displays.</summary>
    public static Vector2 ToRenderPixels(Vector2 screenPoint)
    {
        float sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return screenPoint;
        return screenPoint * new Vector2(Raylib.GetRenderWidth() / sw, Raylib.GetRenderHeight() / sh);
    }
}
