using System.Numerics;
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>An open stroke through a list of points, drawn as joined capsules (arcs, waves, steam).</summary>
internal sealed class PolylineShape(IReadOnlyList<Vector2> points, float radius) : Shape
{
    /// <inheritdoc />
    public override void Fill(Canvas canvas, Color color, float grow)
    {
        for (int i = 1; i < points.Count; i++)
        {
            CapsuleShape.Draw(canvas, points[i - 1], points[i], radius + grow, color);
        }
    }
}
