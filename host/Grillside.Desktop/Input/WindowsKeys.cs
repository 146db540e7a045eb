using Raylib_cs;

namespace Grillside.Desktop.Input;

/// <summary>
/// Windows virtual-key codes (a key message's wParam) to raylib's key codes (GLFW's): letters, digits, the
/// keypad's digits, the function keys and the few others the game and the host answer. Enter on the keypad
/// is Enter with the message's extended-key bit set.
/// </summary>
internal static class WindowsKeys
{
    private const int VkReturn = 0x0D, VkEscape = 0x1B, VkSpace = 0x20, VkDigit0 = 0x30, VkDigit9 = 0x39,
        VkA = 0x41, VkZ = 0x5A, VkNumpad0 = 0x60, VkNumpad9 = 0x69, VkF1 = 0x70, VkF12 = 0x7B;

    /// <summary>Bit 24 of a key message's lParam: the key is one of the extended set (the keypad's Enter among them).</summary>
    private const long Extended = 1L << 24;

    public static KeyboardKey ToRaylib(nint virtualKey, nint lParam)
    {
        int vk = (int)virtualKey;
        return vk switch
        {
            VkReturn => ((long)lParam & Extended) != 0 ? KeyboardKey.KpEnter : KeyboardKey.Enter,
            VkEscape => KeyboardKey.Escape,
            VkSpace => KeyboardKey.Space,
            >= VkDigit0 and <= VkDigit9 => KeyboardKey.Zero + (vk - VkDigit0),
            >= VkA and <= VkZ => KeyboardKey.A + (vk - VkA),
            >= VkNumpad0 and <= VkNumpad9 => KeyboardKey.Kp0 + (vk - VkNumpad0),
            >= VkF1 and <= VkF12 => KeyboardKey.F1 + (vk - VkF1),
            _ => KeyboardKey.Null,
        };
    }
}
