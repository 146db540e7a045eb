using System.Numerics;
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>A disc.</summary>
internal sealed class CircleShape(Vector2 center, float radius) : Shape
{
    /// <inheritdoc />
    public override void Fill(Canvas canvas, Color color, float grow) =>
        canvas.Circle(center, radius + grow, color);
}
