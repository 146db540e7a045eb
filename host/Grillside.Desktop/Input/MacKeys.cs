using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// macOS virtual key codes (<c>[NSEvent keyCode]</c>, the kVK_ constants of Carbon's Events.h; they name
/// places on the keyboard, as GLFW's key codes do) to raylib's key codes, for the keys the game and the
/// host answer.
/// </summary>
internal static class MacKeys
{
    public static KeyboardKey ToRaylib(ushort keyCode) => keyCode switch
    {
        0x31 => KeyboardKey.Space,
        0x24 => KeyboardKey.Enter,
        0x4C => KeyboardKey.KpEnter,
        0x35 => KeyboardKey.Escape,
        0x23 => KeyboardKey.P,
        0x12 => KeyboardKey.One,
        0x13 => KeyboardKey.Two,
        0x14 => KeyboardKey.Three,
        0x15 => KeyboardKey.Four,
        0x53 => KeyboardKey.Kp1,
        0x54 => KeyboardKey.Kp2,
        0x55 => KeyboardKey.Kp3,
        0x56 => KeyboardKey.Kp4,
        0x63 => KeyboardKey.F3,
        0x61 => KeyboardKey.F6,
        0x62 => KeyboardKey.F7,
        0x67 => KeyboardKey.F11,
        0x6F => KeyboardKey.F12,
        _ => KeyboardKey.Null,
    };
}
