using System.Numerics;
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>
/// A simple polygon (convex or not) whose corners are rounded by <c>roundness</c>:
/// the filled outline plus a capsule along every edge, i.e. the polygon grown by a disc.
/// </summary>
internal sealed class PolygonShape : Shape
{
    private readonly IReadOnlyList<Vector2> points;
    private readonly IReadOnlyList<(int A, int B, int C)> triangles;
    private readonly float roundness;

    /// <summary>Creates the shape; triangulation happens once here.</summary>
    public PolygonShape(IReadOnlyList<Vector2> points, float roundness = 0f)
    {
        this.points = points;
        this.roundness = roundness;
        triangles = EarClipper.Triangulate(points);
    }

    /// <inheritdoc />
    public override void Fill(Canvas canvas, Color color, float grow)
    {
        foreach (var (a, b, c) in triangles)
        {
            canvas.Triangle(points[a], points[b], points[c], color);
        }

        float r = roundness + grow;
        if (r <= 0f)
        {
            return;
        }

        for (int i = 0; i < points.Count; i++)
        {
            CapsuleShape.Draw(canvas, points[i], points[(i + 1) % points.Count], r, color);
        }
    }
}
