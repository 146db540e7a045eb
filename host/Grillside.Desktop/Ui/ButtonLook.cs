using Grillside.Engine.Render;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Ui;

/// <summary>
/// How a button's state changes its drawing and that of everything under it: hovered a little
/// brighter, pressed darker and slightly smaller, disabled grey at half opacity.
/// </summary>
internal readonly record struct ButtonLook(float Brightness, float Scale, bool Grey, float Alpha)
{
    public static ButtonLook None { get; } = new(1f, 1f, false, 1f);

    public static ButtonLook For(UiButtonState state) => state switch
    {
        UiButtonState.Hovered => new(1.12f, 1f, false, 1f),
        UiButtonState.Pressed => new(0.82f, 0.95f, false, 1f),
        UiButtonState.Disabled => new(1f, 1f, true, 0.5f),
        _ => None,
    };

    /// <summary>A colour with this look applied (brightness on images only: text keeps its colour).</summary>
    public Color4 Apply(Color4 c, bool brighten)
    {
        if (Grey)
        {
            float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            c = new Color4(l, l, l, c.A);
        }
        if (brighten) c = new Color4(c.R * Brightness, c.G * Brightness, c.B * Brightness, c.A);
        return c with { A = c.A * Alpha };
    }
}
