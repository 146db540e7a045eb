/*
 * Builds a rounded rectangle from two overlapping bars and four corner circles; Fill grows the box
 * and its radius by the same amount before handing both to Draw.
 */
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>An axis-aligned rectangle with circular corners.</summary>
internal sealed class RoundedRectShape(float x, float y, float width, float height, float radius) : Shape
{
    /// <inheritdoc />
    public override void Fill(Canvas canvas, Color color, float grow) =>
        Draw(canvas, x - grow, y - grow, width + 2 * grow, height + 2 * grow, radius + grow, color);

    /// <summary>Draws a rounded rectangle directly.</summary>
    public static void Draw(Canvas canvas, float x, float y, float width, float height, float radius, Color color)
    {
        // Capping at half the shorter side keeps corners from overlapping: height 10 with radius 8
        // gives r = 5. A negative side makes Math.Clamp throw.
        float r = Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);
        canvas.Rect(x + r, y, width - 2 * r, height, color);
        canvas.Rect(x, y + r, width, height - 2 * r, color);
        canvas.Circle(new(x + r, y + r), r, color);
        canvas.Circle(new(x + width - r, y + r), r, color);
        canvas.Circle(new(x + r, y + height - r), r, color);
        canvas.Circle(new(x + width - r, y + height - r), r, color);
    }
}
