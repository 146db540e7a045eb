using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Texture coordinates for meshes that carry none: each vertex is projected along the main axis of its
/// normal onto the mesh's bounding box, so a texture covers each face of a box or plane once, upright.
/// </summary>
internal static class BoxUvProjection
{
    public static Vector2 For(Vector3 position, Vector3 normal, Vector3 boundsMin, Vector3 boundsMax)
    {
        var size = boundsMax - boundsMin;
        var p = new Vector3(Fraction(position.X - boundsMin.X, size.X), Fraction(position.Y - boundsMin.Y, size.Y), Fraction(position.Z - boundsMin.Z, size.Z));
        var a = Vector3.Abs(normal);
        // v grows downwards in texture space, so "up" on a face is 1 − fraction.
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(normal.Y >= 0 ? p.X : 1 - p.X, p.Z);
        if (a.X >= a.Z) return new Vector2(normal.X >= 0 ? 1 - p.Z : p.Z, 1 - p.Y);
        return new Vector2(normal.Z >= 0 ? p.X : 1 - p.X, 1 - p.Y);
    }

    private static float Fraction(float offset, float extent) => extent > 1e-6f ? offset / extent : 0.5f;
}
