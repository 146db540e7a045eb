using System.Numerics;
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>A thick line segment with round caps.</summary>
internal sealed class CapsuleShape(Vector2 from, Vector2 to, float radius) : Shape
{
    /// <inheritdoc />
    public override void Fill(Canvas canvas, Color color, float grow) =>
        Draw(canvas, from, to, radius + grow, color);

    /// <summary>Draws a capsule directly, for callers that need no shape object.</summary>
    public static void Draw(Canvas canvas, Vector2 a, Vector2 b, float radius, Color color)
    {
        canvas.Circle(a, radius, color);
        canvas.Circle(b, radius, color);
        var along = b - a;
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }

        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * radius;
        canvas.Triangle(a + side, b + side, b - side, color);
        canvas.Triangle(a + side, b - side, a - side, color);
    }
}
