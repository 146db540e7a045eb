using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Sees every mouse button and key event of the window on macOS, through AppKit's documented way to watch
/// an application's own events: a local event monitor (<c>[NSEvent addLocalMonitorForEventsMatchingMask:handler:]</c>),
/// reached through the Objective-C runtime. AppKit calls the handler with each event as the event loop
/// (GLFW's, inside raylib's poll, on the main thread) takes it, in order; the handler records it and hands
/// it on unchanged, so GLFW and raylib work as before.
/// <para>
/// The handler is a block, built here by hand to the block ABI: a global block (no captures, never
/// copied or freed) in memory that lives as long as the process. Nothing is sent to a pointer that is not
/// known to be an object: raylib's window handle is used only once it is found among the application's
/// own windows.
/// </para>
/// </summary>
internal static unsafe class CocoaEventMonitor
{
    private const string ObjcLibrary = "/usr/lib/libobjc.A.dylib", SystemLibrary = "/usr/lib/libSystem.B.dylib";

    private const ulong LeftMouseDown = 1, LeftMouseUp = 2, RightMouseDown = 3, RightMouseUp = 4, KeyDown = 10, KeyUp = 11,
        OtherMouseDown = 25, OtherMouseUp = 26;

    /// <summary>The block ABI's flags: a global block, with its type signature in its descriptor.</summary>
    private const int BlockIsGlobal = 1 << 28, BlockHasSignature = 1 << 30;

    /// <summary>The handler's type, <c>NSEvent *(^)(NSEvent *)</c>, in the runtime's encoding.</summary>
    private const string HandlerSignature = "@16@?0@8";

    /// <summary>AppKit's number for the middle button among the "other" buttons.</summary>
    private const nint MiddleButtonNumber = 2;

    private static nint _window, _eventWindow, _type, _locationInWindow, _contentView, _frame, _buttonNumber, _keyCode, _isARepeat;
    private static delegate* unmanaged<nint, nint, nint> _sendId;
    private static delegate* unmanaged<nint, nint, nuint> _sendUInt;
    private static delegate* unmanaged<nint, nint, ushort> _sendUShort;
    private static delegate* unmanaged<nint, nint, byte> _sendBool;
    private static delegate* unmanaged<nint, nint, NSPointValue> _sendPoint;
    private static delegate* unmanaged<nint, nint, NSRectValue> _sendRect;

    public static bool Installed { get; private set; }

    /// <summary>Adds the monitor for the open window; false with the reason when that cannot be done safely.</summary>
    public static bool TryInstall(out string? problem)
    {
        problem = null;
        if (Installed) return true;
        if (!OperatingSystem.IsMacOS()) return Fail("an AppKit event monitor is only added on macOS", out problem);
        if (!NativeLibrary.TryLoad(ObjcLibrary, out var objc) || !NativeLibrary.TryLoad(SystemLibrary, out var system))
            return Fail("the Objective-C runtime could not be opened", out problem);
        bool intel = RuntimeInformation.ProcessArchitecture == Architecture.X64;
        if (!NativeLibrary.TryGetExport(objc, "objc_getClass", out var getClass) || !NativeLibrary.TryGetExport(objc, "sel_registerName", out var registerName)
            || !NativeLibrary.TryGetExport(objc, "objc_msgSend", out var send) || !NativeLibrary.TryGetExport(objc, "objc_autoreleasePoolPush", out var poolPush)
            || !NativeLibrary.TryGetExport(objc, "objc_autoreleasePoolPop", out var poolPop)
            || !NativeLibrary.TryGetExport(objc, intel ? "objc_msgSend_stret" : "objc_msgSend", out var sendStruct)
            || !NativeLibrary.TryGetExport(system, "_NSConcreteGlobalBlock", out var globalBlock))
            return Fail("the Objective-C runtime lacks a function the monitor needs", out problem);

        var classNamed = (delegate* unmanaged<byte*, nint>)getClass;
        var selector = (delegate* unmanaged<byte*, nint>)registerName;
        nint Class(string name) { fixed (byte* n = Encoding.ASCII.GetBytes(name + "\0")) return classNamed(n); }
        nint Selector(string name) { fixed (byte* n = Encoding.ASCII.GetBytes(name + "\0")) return selector(n); }

        _sendId = (delegate* unmanaged<nint, nint, nint>)send;
        _sendUInt = (delegate* unmanaged<nint, nint, nuint>)send;
        _sendUShort = (delegate* unmanaged<nint, nint, ushort>)send;
        _sendBool = (delegate* unmanaged<nint, nint, byte>)send;
        _sendPoint = (delegate* unmanaged<nint, nint, NSPointValue>)send;
        _sendRect = (delegate* unmanaged<nint, nint, NSRectValue>)sendStruct;
        var respondsTo = (delegate* unmanaged<nint, nint, nint, byte>)send;
        var objectAt = (delegate* unmanaged<nint, nint, nuint, nint>)send;
        var addMonitor = (delegate* unmanaged<nint, nint, ulong, nint, nint>)send;

        nint eventClass = Class("NSEvent"), applicationClass = Class("NSApplication");
        if (eventClass == 0 || applicationClass == 0) return Fail("AppKit is not loaded", out problem);
        nint add = Selector("addLocalMonitorForEventsMatchingMask:handler:");
        if (respondsTo(eventClass, Selector("respondsToSelector:"), add) == 0)
            return Fail("this AppKit has no local event monitors", out problem);
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return Fail("the window is not open", out problem);

        var pool = ((delegate* unmanaged<nint>)poolPush)();
        try
        {
            var windows = _sendId(_sendId(applicationClass, Selector("sharedApplication")), Selector("windows"));
            nuint count = windows == 0 ? 0 : _sendUInt(windows, Selector("count"));
            bool found = false;
            for (nuint i = 0; i < count && !found; i++) found = objectAt(windows, Selector("objectAtIndex:"), i) == window;
            if (!found) return Fail("raylib's window handle is none of the application's windows", out problem);

            (_window, _eventWindow, _type, _locationInWindow) = (window, Selector("window"), Selector("type"), Selector("locationInWindow"));
            (_contentView, _frame, _buttonNumber) = (Selector("contentView"), Selector("frame"), Selector("buttonNumber"));
            (_keyCode, _isARepeat) = (Selector("keyCode"), Selector("isARepeat"));

            ulong mask = 0;
            foreach (var type in (ulong[])[LeftMouseDown, LeftMouseUp, RightMouseDown, RightMouseUp, OtherMouseDown, OtherMouseUp, KeyDown, KeyUp])
                mask |= 1UL << (int)type;
            var monitor = addMonitor(eventClass, add, mask, Handler(globalBlock));
            if (monitor == 0) return Fail("AppKit refused the event monitor", out problem);
            Installed = true;
            return true;
        }
        finally
        {
            ((delegate* unmanaged<nint, void>)poolPop)(pool);
        }
    }

    /// <summary>The handler block: literal and descriptor in memory never freed, as a global block's are.</summary>
    private static nint Handler(nint globalBlockClass)
    {
        var signature = (byte*)NativeMemory.Alloc((nuint)HandlerSignature.Length + 1);
        Encoding.ASCII.GetBytes(HandlerSignature, new Span<byte>(signature, HandlerSignature.Length));
        signature[HandlerSignature.Length] = 0;
        // The descriptor: reserved, the literal's size, the signature (no copy or dispose helpers).
        var descriptor = (nint*)NativeMemory.AllocZeroed(3, (nuint)sizeof(nint));
        descriptor[1] = 4 * sizeof(nint);
        descriptor[2] = (nint)signature;
        // The literal: isa, flags and a reserved int, the function, the descriptor.
        var literal = (nint*)NativeMemory.AllocZeroed(4, (nuint)sizeof(nint));
        literal[0] = globalBlockClass;
        *(int*)&literal[1] = BlockIsGlobal | BlockHasSignature;
        literal[2] = (nint)(delegate* unmanaged<nint, nint, nint>)&OnEvent;
        literal[3] = (nint)descriptor;
        return (nint)literal;
    }

    private static bool Fail(string reason, out string? problem)
    {
        problem = reason;
        return false;
    }

    /// <summary>The block's function: records the event when it is the game window's, and returns it for AppKit to dispatch.</summary>
    [UnmanagedCallersOnly]
    private static nint OnEvent(nint block, nint e)
    {
        if (e == 0 || _sendId(e, _eventWindow) != _window) return e;
        ulong type = _sendUInt(e, _type);
        switch (type)
        {
            case LeftMouseDown or LeftMouseUp:
                Button(e, MouseButton.Left, type == LeftMouseDown);
                break;
            case RightMouseDown or RightMouseUp:
                Button(e, MouseButton.Right, type == RightMouseDown);
                break;
            case OtherMouseDown or OtherMouseUp:
                if ((nint)_sendUInt(e, _buttonNumber) == MiddleButtonNumber) Button(e, MouseButton.Middle, type == OtherMouseDown);
                break;
            case KeyDown or KeyUp:
                bool down = type == KeyDown;
                var key = MacKeys.ToRaylib(_sendUShort(e, _keyCode));
                if (key == KeyboardKey.Null) break;
                // A held key repeats as further key-downs; those are not presses.
                if (!down || _sendBool(e, _isARepeat) == 0)
                {
                    var at = Raylib.GetMousePosition();
                    RawInputQueue.Add(new RawInput(true, (int)key, down, at.X, at.Y));
                }
                // F12 is the game's alone: raylib saves its own "screenshot000.png" into the working folder when it sees it.
                if (key == KeyboardKey.F12) return 0;
                break;
        }
        return e;
    }

    /// <summary>Records a button event where GLFW places the cursor: points from the content's top-left corner
    /// (AppKit counts the window's y from the bottom).</summary>
    private static void Button(nint e, MouseButton button, bool down)
    {
        var at = _sendPoint(e, _locationInWindow);
        var content = _sendRect(_sendId(_window, _contentView), _frame);
        RawInputQueue.Add(new RawInput(false, (int)button, down, (float)at.X, (float)(content.Height - at.Y)));
    }
}
