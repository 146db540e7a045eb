using System.Numerics;
using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>
/// A supersampled RGBA drawing surface in logical pixels, backed by a raylib CPU image.
/// Every primitive replaces pixels (no blending), so later shapes overwrite earlier ones.
/// </summary>
internal sealed class Canvas : IDisposable
{
    /// <summary>Supersampling factor; raylib's image primitives are aliased, so we draw big and shrink.</summary>
    public const int Scale = 4;

    private Image image;
    private float zoom = 1f;
    private Vector2 pivot;

    /// <summary>Creates a fully transparent canvas of the given logical size.</summary>
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        image = Raylib.GenImageColor(width * Scale, height * Scale, new Color(0, 0, 0, 0));
    }

    /// <summary>Logical width in output pixels.</summary>
    public int Width { get; }

    /// <summary>Logical height in output pixels.</summary>
    public int Height { get; }

    /// <summary>Logical centre of the canvas.</summary>
    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>
    /// Scales everything drawn until the returned scope is disposed about <paramref name="about"/>,
    /// so a glyph designed for a full icon can sit smaller inside a frame.
    /// </summary>
    public IDisposable Zoom(float factor, Vector2 about)
    {
        var previous = (zoom, pivot);
        zoom = factor;
        pivot = about;
        return new ZoomScope(this, previous.zoom, previous.pivot);
    }

    /// <summary>Fills a disc.</summary>
    public void Circle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f)
        {
            return;
        }

        var c = Snap(center);
        Raylib.ImageDrawCircle(ref image, (int)c.X, (int)c.Y, (int)MathF.Round(radius * zoom * Scale), color);
    }

    /// <summary>Fills an axis-aligned rectangle.</summary>
    public void Rect(float x, float y, float width, float height, Color color)
    {
        if (width <= 0f || height <= 0f)
        {
            return;
        }

        var a = Snap(new Vector2(x, y));
        var b = Snap(new Vector2(x + width, y + height));
        Raylib.ImageDrawRectangleRec(ref image, new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), color);
    }

    /// <summary>Fills a triangle whatever its winding.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = Snap(a);
        var pb = Snap(b);
        var pc = Snap(c);
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
        if (cross == 0f)
        {
            return;
        }

        // raylib only fills one winding reliably, so feed it a consistent one.
        if (cross > 0f)
        {
            (pb, pc) = (pc, pb);
        }

        Raylib.ImageDrawTriangle(ref image, pa, pb, pc, color);
    }

    /// <summary>Shrinks the supersampled image to its logical size and writes it as PNG.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var output = Raylib.ImageCopy(image);
        Raylib.ImageResize(ref output, Width, Height);
        if (!Raylib.ExportImage(output, path))
        {
            Raylib.UnloadImage(output);
            throw new IOException($"Could not write {path}");
        }

        Raylib.UnloadImage(output);
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadImage(image);

    // Whole supersampled pixels keep raylib's integer rasterisers gap-free between neighbours.
    private Vector2 Snap(Vector2 logical)
    {
        var p = pivot + (logical - pivot) * zoom;
        return new(MathF.Round(p.X * Scale), MathF.Round(p.Y * Scale));
    }

    private sealed class ZoomScope(Canvas owner, float zoom, Vector2 pivot) : IDisposable
    {
        public void Dispose()
        {
            owner.zoom = zoom;
            owner.pivot = pivot;
        }
    }
}
