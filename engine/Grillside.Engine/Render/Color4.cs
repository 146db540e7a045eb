namespace Grillside.Engine.Render;

/// <summary>A colour with float channels, nominally 0..1 (values above 1 are allowed and saturate when drawn).</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static Color4 White { get; } = new(1, 1, 1, 1);
    public static Color4 Black { get; } = new(0, 0, 0, 1);
    public static Color4 Clear { get; } = new(0, 0, 0, 0);

    /// <summary>A colour from 8-bit channels.</summary>
    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color4 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), h.Length >= 8 ? P(6) : (byte)255);
    }

    public Color4 WithAlpha(float a) => this with { A = a };

    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
