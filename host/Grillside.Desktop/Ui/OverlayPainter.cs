using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// What the host's own overlays (the house ads, the share sheet) draw over the game, in the game's
/// style: its colours, sprites stretched over a box (a flat box of the tint where the sprite is
/// missing), and texts in the UI font. Allocates nothing for the fixed texts it is given as native UTF-8.
/// </summary>
internal sealed class OverlayPainter(TextureCache textures, UiFont font)
{
    public static readonly Color4 Ink = Color4.Hex("#5A3A2A");
    public static readonly Color4 Cream = Color4.Hex("#FFF4DF");
    public static readonly Color4 Tomato = Color4.Hex("#E8574A");
    public static readonly Color4 Mustard = Color4.Hex("#F2B441");

    public static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The whole of <paramref name="texture"/> drawn over <paramref name="box"/>.</summary>
    public static void Stretch(Texture2D texture, ScreenRect box, Color4 tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), Rect(box), Vector2.Zero, 0, RaylibColors.From(tint));

    public void Sprite(string asset, ScreenRect box, Color4 tint) => Stretch(textures.GetOrWhite(asset), box, tint);

    /// <summary>A line in <paramref name="box"/>, centred both ways or from its left edge, centred in height.</summary>
    public void Text(string text, ScreenRect box, float size, Color4 color, bool centred = true)
    {
        float spacing = font.SpacingFor(size);
        var measured = Raylib.MeasureTextEx(font.Font, text, size, spacing);
        Raylib.DrawTextEx(font.Font, text, Place(box, measured, size, centred), size, spacing, RaylibColors.From(color));
    }

    /// <inheritdoc cref="Text(string, ScreenRect, float, Color4, bool)"/>
    public unsafe void Text(sbyte* text, ScreenRect box, float size, Color4 color, bool centred = true)
    {
        float spacing = font.SpacingFor(size);
        var measured = Raylib.MeasureTextEx(font.Font, text, size, spacing);
        Raylib.DrawTextEx(font.Font, text, Place(box, measured, size, centred), size, spacing, RaylibColors.From(color));
    }

    private static Vector2 Place(ScreenRect box, Vector2 measured, float size, bool centred) =>
        new(centred ? box.X + (box.Width - measured.X) / 2 : box.X, box.Y + (box.Height - size) / 2);
}
