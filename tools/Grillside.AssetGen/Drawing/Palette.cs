using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>The warm Grillside colours, plus a few extras the icons need.</summary>
internal static class Palette
{
    /// <summary>Tomato red #E8574A.</summary>
    public static readonly Color Tomato = Hex(0xE8574A);

    /// <summary>Mustard #F2B441.</summary>
    public static readonly Color Mustard = Hex(0xF2B441);

    /// <summary>Leaf green #6BBF59.</summary>
    public static readonly Color Leaf = Hex(0x6BBF59);

    /// <summary>Sky blue #5AB4E5.</summary>
    public static readonly Color Sky = Hex(0x5AB4E5);

    /// <summary>Cream #FFF4DF.</summary>
    public static readonly Color Cream = Hex(0xFFF4DF);

    /// <summary>Dark brown outline #5A3A2A.</summary>
    public static readonly Color Brown = Hex(0x5A3A2A);

    /// <summary>Light cream highlight used on top bands.</summary>
    public static readonly Color Highlight = Hex(0xFFFCF4);

    /// <summary>Tan shade under cream surfaces (the button lip).</summary>
    public static readonly Color Tan = Hex(0xE3C9A0);

    /// <summary>Pure white.</summary>
    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>Soft grey for off states and metal caps.</summary>
    public static readonly Color Grey = Hex(0xB9B2AA);

    /// <summary>Dark charcoal for the pepper shaker.</summary>
    public static readonly Color Charcoal = Hex(0x4E4A4F);

    /// <summary>Bright lemon flesh.</summary>
    public static readonly Color Lemon = Hex(0xFFE27A);

    /// <summary>Carrot orange.</summary>
    public static readonly Color Orange = Hex(0xF28C3A);

    /// <summary>Patty / chocolate brown.</summary>
    public static readonly Color Cocoa = Hex(0x9A5B3C);

    /// <summary>Fully transparent, used to punch holes.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Builds an opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)255);

    /// <summary>Moves a colour toward white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighten(Color c, float amount) => Mix(c, White, amount);

    /// <summary>Moves a colour toward the outline brown by <paramref name="amount"/> (0..1).</summary>
    public static Color Darken(Color c, float amount) => Mix(c, Brown, amount);

    /// <summary>Linear mix of two opaque colours.</summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        (byte)MathF.Round(a.A + (b.A - a.A) * t));

    /// <summary>The same colour with a new alpha.</summary>
    public static Color WithAlpha(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
