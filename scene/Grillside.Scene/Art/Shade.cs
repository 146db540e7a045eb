using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Colour tweaks used to give props two or three tones from one base colour.</summary>
public static class Shade
{
    /// <summary>Towards black by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color4 Darken(this Color4 c, float amount) => Color4.Lerp(c, Color4.Black.WithAlpha(c.A), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color4 Lighten(this Color4 c, float amount) => Color4.Lerp(c, Color4.White.WithAlpha(c.A), amount);

    /// <summary>A grey of the given brightness (0..1), used for the white-ish meshes that materials tint.</summary>
    public static Color4 Grey(float v) => new(v, v, v, 1f);
}
