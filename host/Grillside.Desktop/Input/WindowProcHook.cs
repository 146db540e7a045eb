using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Sees every mouse button and key event of the window on Windows. raylib's Windows build exports no GLFW
/// functions, but <c>GetWindowHandle()</c> is the window's HWND there, and a window procedure of one's own
/// set with <c>SetWindowLongPtrW(GWLP_WNDPROC)</c> is the system's documented way to watch a window's
/// messages ("subclassing"). Ours records each button and key message in the order the window receives
/// it and hands it on with <c>CallWindowProcW</c> to the procedure it replaced (GLFW's), so raylib works
/// as before. It runs inside raylib's event poll, on the main thread that owns the window.
/// <para>
/// A button message carries the cursor in client-area pixels, which is what GLFW reports to raylib on
/// Windows as the cursor position (GLFW's screen coordinates are the client's pixels there, whatever
/// the DPI), so the recorded positions are in the space <c>GetMousePosition()</c> answers in.
/// </para>
/// </summary>
internal static unsafe partial class WindowProcHook
{
    private const int GwlpWndProc = -4;

    private const uint WmKeyDown = 0x0100, WmKeyUp = 0x0101, WmSysKeyDown = 0x0104, WmSysKeyUp = 0x0105,
        WmLButtonDown = 0x0201, WmLButtonUp = 0x0202, WmRButtonDown = 0x0204, WmRButtonUp = 0x0205,
        WmMButtonDown = 0x0207, WmMButtonUp = 0x0208, WmNcDestroy = 0x0082;

    /// <summary>Bit 30 of a key message's lParam: the key was already down, so the message is a repeat.</summary>
    private const long WasDown = 1L << 30;

    private static nint _window;
    private static nint _previous;

    public static bool Installed { get; private set; }

    /// <summary>Installs the procedure on the open window; false with the reason when that cannot be done.</summary>
    public static bool TryInstall(out string? problem)
    {
        problem = null;
        if (Installed) return true;
        if (!OperatingSystem.IsWindows()) return Fail("a window procedure is only set on Windows", out problem);
        try
        {
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0 || !IsWindow(window)) return Fail("raylib's window handle is not a window", out problem);
            if (GetWindowThreadProcessId(window, out _) != GetCurrentThreadId())
                return Fail("raylib's window belongs to another thread", out problem);
            _window = window;
            // Set before the swap: a message can arrive from inside the call, and must find the procedure to hand on to.
            _previous = GetWindowLongPtrW(window, GwlpWndProc);
            if (_previous == 0) return Fail($"the window's procedure could not be read (error {Marshal.GetLastPInvokeError()})", out problem);
            Marshal.SetLastPInvokeError(0);
            var replaced = SetWindowLongPtrW(window, GwlpWndProc, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&OnMessage);
            if (replaced == 0 && Marshal.GetLastPInvokeError() != 0)
                return Fail($"the window's procedure could not be replaced (error {Marshal.GetLastPInvokeError()})", out problem);
            _previous = replaced;
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Fail(e.Message, out problem);
        }
    }

    private static bool Fail(string reason, out string? problem)
    {
        problem = reason;
        return false;
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        if (window == _window) Record(message, wParam, lParam);
        // F12 is the game's alone: raylib saves its own "screenshot000.png" into the working folder when it sees it.
        if (message is WmKeyDown or WmKeyUp or WmSysKeyDown or WmSysKeyUp && WindowsKeys.ToRaylib(wParam, lParam) == KeyboardKey.F12) return 0;
        var previous = _previous;
        if (message == WmNcDestroy && window == _window)
        {
            // The window is going: put GLFW's procedure back, so nothing calls into ours afterwards.
            SetWindowLongPtrW(window, GwlpWndProc, previous);
            Installed = false;
            _window = 0;
        }
        return CallWindowProcW(previous, window, message, wParam, lParam);
    }

    private static void Record(uint message, nint wParam, nint lParam)
    {
        switch (message)
        {
            case WmLButtonDown or WmLButtonUp:
                Button(MouseButton.Left, message == WmLButtonDown, lParam);
                break;
            case WmRButtonDown or WmRButtonUp:
                Button(MouseButton.Right, message == WmRButtonDown, lParam);
                break;
            case WmMButtonDown or WmMButtonUp:
                Button(MouseButton.Middle, message == WmMButtonDown, lParam);
                break;
            case WmKeyDown or WmSysKeyDown or WmKeyUp or WmSysKeyUp:
                bool down = message is WmKeyDown or WmSysKeyDown;
                if (down && ((long)lParam & WasDown) != 0) return; // a repeat, not a press
                var key = WindowsKeys.ToRaylib(wParam, lParam);
                if (key == KeyboardKey.Null) return;
                var at = Raylib.GetMousePosition();
                RawInputQueue.Add(new RawInput(true, (int)key, down, at.X, at.Y));
                break;
        }
    }

    private static void Button(MouseButton button, bool down, nint lParam)
    {
        // The low and high words are the client-area x and y, signed (a captured drag can leave the window).
        int x = (short)((long)lParam & 0xFFFF), y = (short)(((long)lParam >> 16) & 0xFFFF);
        RawInputQueue.Add(new RawInput(false, (int)button, down, x, y));
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint GetWindowLongPtrW(nint window, int index);

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsWindow(nint window);

    [LibraryImport("user32.dll")]
    private static partial uint GetWindowThreadProcessId(nint window, out uint process);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetCurrentThreadId();
}
