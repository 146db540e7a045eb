using System.Numerics;
using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>Button and panel backgrounds plus the plain particle and fill textures.</summary>
internal sealed class UiSpriteSet : ISpriteSet
{
    /// <inheritdoc />
    public IEnumerable<SpriteJob> Jobs()
    {
        yield return new SpriteJob("sprites/button.png", 256, 96, c => Button().Render(c));
        yield return SpriteJob.Of("sprites/button_round.png", 128, RoundButton);
        yield return new SpriteJob("sprites/panel.png", 512, 384, c => Panel().Render(c));
        yield return new SpriteJob("sprites/spark.png", 32, 32, Spark);
        yield return new SpriteJob("sprites/white.png", 4, 4, c => c.Rect(0f, 0f, 4f, 4f, Palette.White));
    }

    // The tan copy sits a few pixels lower so the button reads as raised.
    private static Glyph Button() => new Glyph()
        .Add(new RoundedRectShape(6f, 13f, 244f, 76f, 38f), Palette.Tan)
        .Add(new RoundedRectShape(6f, 6f, 244f, 76f, 38f), Palette.Cream)
        .Detail(new RoundedRectShape(24f, 13f, 208f, 22f, 11f), Palette.Highlight);

    private static Glyph RoundButton() => new Glyph()
        .Add(new CircleShape(new(64f, 67f), 54f), Palette.Tan)
        .Add(new CircleShape(new(64f, 60f), 54f), Palette.Cream)
        .Detail(new PolylineShape(Geo.Arc(new(64f, 60f), 42f, 215f, 325f, 16), 5f), Palette.Highlight);

    // Corners stay within 48 px of every edge so the panel can be nine-sliced.
    private static Glyph Panel() => new Glyph(7f)
        .Add(new RoundedRectShape(8f, 16f, 496f, 358f, 40f), Palette.Tan)
        .Add(new RoundedRectShape(8f, 8f, 496f, 358f, 40f), Palette.Cream)
        .Detail(new RoundedRectShape(22f, 22f, 468f, 330f, 28f), Palette.Tan)
        .Detail(new RoundedRectShape(25f, 25f, 462f, 324f, 25f), Palette.Cream)
        .Detail(new RoundedRectShape(40f, 32f, 432f, 14f, 7f), Palette.Highlight);

    // Concentric discs from the rim inward; each replaces the last, giving a smooth alpha falloff.
    private static void Spark(Canvas canvas)
    {
        const int steps = 64;
        var center = new Vector2(16f, 16f);
        for (int i = 0; i < steps; i++)
        {
            float r = 16f * (1f - (float)i / steps);
            float t = 1f - r / 16f;
            byte alpha = (byte)MathF.Round(255f * MathF.Pow(t, 1.6f));
            canvas.Circle(center, r, Palette.WithAlpha(Palette.White, alpha));
        }
    }
}
