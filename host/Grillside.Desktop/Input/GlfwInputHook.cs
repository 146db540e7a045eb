using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Sees every mouse button and key event of the window on Linux. raylib keeps one state per button and
/// compares it once a frame, so a press and release that arrive in one event poll vanish; GLFW itself
/// reports each one to a callback. This installs callbacks of our own on raylib's GLFW window, which record
/// each event in order and then call the callback they replaced (raylib's), so raylib works as before.
/// <para>
/// raylib does not export GLFW's setters, but the Linux build carries them in its symbol table: they are
/// found there by name, and placed at run time by the distance between an exported function's address
/// and its own entry in the same table. Nothing is called on a guess: each name must be a function of a
/// setter's size whose code in memory is the code the file has under that name, and the window GLFW
/// itself calls current must be the one raylib reports; any doubt leaves the callbacks alone. They run
/// inside raylib's event poll on the main thread.
/// </para>
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const string SetMouseButton = "glfwSetMouseButtonCallback", SetKey = "glfwSetKeyCallback",
        SetCursorPos = "glfwSetCursorPosCallback", CurrentContext = "glfwGetCurrentContext", Anchor = "GetWindowHandle";

    private static readonly string[] Needed = [Anchor, CurrentContext, SetMouseButton, SetKey, SetCursorPos];

    /// <summary>The sizes a build of these small GLFW functions plausibly has: a check of GLFW's state, a swap of one
    /// pointer. A symbol outside them is not the function this code means to call.</summary>
    private const ulong SmallestFunction = 8, LargestFunction = 512;

    private const int Release = 0, Press = 1;

    /// <summary>GLFW's code for F12. raylib saves its own "screenshot000.png" into the working folder
    /// when it sees F12, beside the game's own screenshot: the key is the game's alone.</summary>
    private const int GlfwKeyF12 = 301;

    private static delegate* unmanaged<nint, int, int, int, void> _previousMouse;
    private static delegate* unmanaged<nint, int, int, int, int, void> _previousKey;
    private static delegate* unmanaged<nint, double, double, void> _previousCursor;
    private static float _cursorX, _cursorY;

    public static bool Installed { get; private set; }

    private static Task<GlfwSetters>? _found;

    /// <summary>
    /// Starts finding GLFW's setters in raylib's library on a worker (it reads the library's file and checks the code
    /// in memory, which takes a while and needs no window): called once raylib is loaded, before the window opens.
    /// </summary>
    public static void FindAhead()
    {
        if (OperatingSystem.IsLinux()) _found ??= Task.Run(Find);
    }

    /// <summary>Installs the callbacks on the open window; false with the reason when this build of raylib does not allow it.</summary>
    public static bool TryInstall(out string? problem)
    {
        problem = null;
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return Fail("GLFW's callbacks are only reached on Linux", out problem);
        var setters = (_found ?? Task.FromResult(Find())).GetAwaiter().GetResult();
        if (setters.Problem is { } unusable) return Fail(unusable, out problem);
        try
        {
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) return Fail("the window is not open", out problem);
            var current = ((delegate* unmanaged<nint>)setters.CurrentContext)();
            if (current != window) return Fail("raylib's window handle is not the GLFW window current on this thread", out problem);
            var mouse = (delegate* unmanaged<nint, nint, nint>)setters.MouseButton;
            var key = (delegate* unmanaged<nint, nint, nint>)setters.Key;
            var cursor = (delegate* unmanaged<nint, nint, nint>)setters.CursorPos;

            var start = Raylib.GetMousePosition();
            (_cursorX, _cursorY) = (start.X, start.Y);
            _previousCursor = (delegate* unmanaged<nint, double, double, void>)cursor(window, (nint)(delegate* unmanaged<nint, double, double, void>)&OnCursor);
            _previousMouse = (delegate* unmanaged<nint, int, int, int, void>)mouse(window, (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnMouseButton);
            _previousKey = (delegate* unmanaged<nint, int, int, int, int, void>)key(window, (nint)(delegate* unmanaged<nint, int, int, int, int, void>)&OnKey);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return Fail(e.Message, out problem);
        }
    }

    /// <summary>Finds GLFW's functions by name in raylib's symbol table and places them in memory, or says why they cannot be trusted.</summary>
    private static GlfwSetters Find()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
                return GlfwSetters.Unusable("raylib's library could not be opened by name");
            var anchor = NativeLibrary.GetExport(library, Anchor);
            var file = MappingAt(anchor)?.File;
            if (file is null) return GlfwSetters.Unusable("raylib's library file was not found among this process's mappings");
            var bytes = File.ReadAllBytes(file);
            var symbols = ElfSymbols.Find(bytes, Needed);
            foreach (var name in Needed)
                if (!symbols.ContainsKey(name)) return GlfwSetters.Unusable($"'{file}' has no function {name} in its symbol table");
            nint bias = anchor - (nint)symbols[Anchor].Address;
            if (bias % Environment.SystemPageSize != 0) return GlfwSetters.Unusable($"'{file}' does not match the library in memory");
            foreach (var name in Needed)
            {
                var function = symbols[name];
                if (name != Anchor && function.Size is < SmallestFunction or > LargestFunction)
                    return GlfwSetters.Unusable($"{name} in '{file}' is {function.Size} bytes long, not a GLFW function of the kind expected");
                // Read only memory that this library's own readable mapping holds: a file that is not the one loaded could name any address.
                var code = bias + (nint)function.Address;
                if (MappingAt(code) is not { } mapping || mapping.File != file || !mapping.Readable || (ulong)code + function.Size > mapping.End)
                    return GlfwSetters.Unusable($"{name} of '{file}' does not lie in the library's code in memory");
                var inFile = bytes.AsSpan((int)function.FileOffset, (int)function.Size);
                var inMemory = new ReadOnlySpan<byte>((void*)code, (int)function.Size);
                if (!inFile.SequenceEqual(inMemory)) return GlfwSetters.Unusable($"the code of {name} in memory is not the code '{file}' names so");
            }
            nint At(string name) => bias + (nint)symbols[name].Address;
            return new GlfwSetters(At(CurrentContext), At(SetMouseButton), At(SetKey), At(SetCursorPos), null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException or ArgumentException)
        {
            return GlfwSetters.Unusable(e.Message);
        }
    }

    private static bool Fail(string reason, out string? problem)
    {
        problem = reason;
        return false;
    }

    /// <summary>The mapping of this process that holds <paramref name="address"/>, from /proc/self/maps: the file mapped
    /// there (null for anonymous memory), where the mapping ends and whether it can be read.</summary>
    private static (string? File, ulong End, bool Readable)? MappingAt(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash || space + 1 >= line.Length) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)) continue;
            if (at < from || at >= to) continue;
            int slash = line.IndexOf('/');
            return (slash < 0 ? null : line[slash..], to, line[space + 1] == 'r');
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        _cursorX = (float)x;
        _cursorY = (float)y;
        if (_previousCursor != null) _previousCursor(window, x, y);
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action is Press or Release) RawInputQueue.Add(new RawInput(false, button, action == Press, _cursorX, _cursorY));
        if (_previousMouse != null) _previousMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        // Repeats (action 2) are not presses.
        if (action is Press or Release) RawInputQueue.Add(new RawInput(true, key, action == Press, _cursorX, _cursorY));
        if (key == GlfwKeyF12) return;
        if (_previousKey != null) _previousKey(window, key, scancode, action, mods);
    }
}
