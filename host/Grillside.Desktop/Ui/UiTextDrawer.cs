/*
 * Draws one label per call, from its text settings and the look already worked out for this frame.
 * Draw leaves early when nothing would show, then takes the split lines from the cache and places
 * each by its own measured width. The cache owns the native strings, so Dispose is what frees
 * them.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>Draws a text label in its rectangle: lines split at '\n', aligned horizontally, centred vertically, turned about the pivot, with an optional soft shadow.</summary>
internal sealed class UiTextDrawer(UiFont font) : IDisposable
{
    private readonly NativeLines _lines = new();

    /// <summary>Distance between baselines, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    public unsafe void Draw(UiText text, NodeLook look)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        float size = text.FontSize * look.Scale;
        if (size < 1f) return;
        var color = RaylibColors.From(look.Button.Apply(text.Color, brighten: false), look.Alpha);
        if (color.A == 0) return;
        // Scaled by the text's own alpha, so the shadow fades along with the label.
        var shadow = RaylibColors.From(new Color4(0f, 0f, 0f, 0.35f * color.A / 255f));
        var shadowOffset = new Vector2(MathF.Max(1f, size * 0.06f));
        float spacing = font.SpacingFor(size);
        var lines = _lines.Of(text.Text);
        // The block is one font size plus 1.2 sizes per further line: two lines at size 20 take
        // 44, so in a box 100 high the first starts 28 down.
        float top = look.Min.Y + (look.Size.Y - (size + (lines.Length - 1) * size * LineHeight)) / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = (sbyte*)lines[i];
            float width = Raylib.MeasureTextEx(font.Font, line, size, spacing).X;
            float x = text.Align switch
            {
                TextAlign.Left => look.Min.X,
                TextAlign.Right => look.Min.X + look.Size.X - width,
                _ => look.Min.X + (look.Size.X - width) / 2,
            };
            // raylib turns text about the position it is given, so each line passes the shared
            // pivot and its own corner as an offset from it; the lines then turn as one block.
            var origin = look.Pivot - new Vector2(x, top + i * size * LineHeight);
            if (text.Shadow)
                Raylib.DrawTextPro(font.Font, line, look.Pivot + shadowOffset, origin, look.RaylibRotation, size, spacing, shadow);
            Raylib.DrawTextPro(font.Font, line, look.Pivot, origin, look.RaylibRotation, size, spacing, color);
        }
    }

    public void Dispose() => _lines.Dispose();
}
