using Grillside.Engine.Input;
using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>raylib's key codes (GLFW's) to the game's keys; the keypad's Enter and digits count as the main ones.</summary>
internal static class KeyMap
{
    /// <summary>The raylib keys a fallback reading watches, one per game key it can report.</summary>
    public static readonly KeyboardKey[] Watched =
        [KeyboardKey.Space, KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Escape, KeyboardKey.P,
         KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four,
         KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Kp3, KeyboardKey.Kp4];

    public static Key ToGame(KeyboardKey key) => key switch
    {
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.P => Key.P,
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Four or KeyboardKey.Kp4 => Key.Digit4,
        _ => Key.None,
    };
}
