using System.Numerics;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>Conversions from engine colours (float channels, saturating outside 0..1) to raylib's 8-bit colours.</summary>
internal static class RaylibColors
{
    public static Color From(Color4 c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color From(Color4 c, float alpha) => From(c with { A = c.A * alpha });

    public static Vector3 Rgb(Color4 c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
