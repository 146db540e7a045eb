using Raylib_cs;

namespace Grillside.AssetGen.Drawing;

/// <summary>
/// A drawing built from shapes in tiers. Within a tier every outlined shape first lays down its
/// grown silhouette in brown, then all shapes are filled in order, so touching parts share one
/// clean outline. A later tier sits fully on top, outline and all.
/// </summary>
internal sealed class Glyph(float outline = Outline.Icon)
{
    private readonly List<List<(Shape Shape, Color Color, bool Outlined)>> tiers = [[]];

    /// <summary>Adds an outlined part to the current tier.</summary>
    public Glyph Add(Shape shape, Color color)
    {
        tiers[^1].Add((shape, color, true));
        return this;
    }

    /// <summary>Adds a part with no outline (a highlight, hole or inner line) to the current tier.</summary>
    public Glyph Detail(Shape shape, Color color)
    {
        tiers[^1].Add((shape, color, false));
        return this;
    }

    /// <summary>Starts a new tier drawn over everything added so far.</summary>
    public Glyph Over()
    {
        tiers.Add([]);
        return this;
    }

    /// <summary>Draws every tier onto the canvas.</summary>
    public void Render(Canvas canvas)
    {
        foreach (var tier in tiers)
        {
            foreach (var part in tier.Where(p => p.Outlined))
            {
                part.Shape.Fill(canvas, Palette.Brown, outline);
            }

            foreach (var part in tier)
            {
                part.Shape.Fill(canvas, part.Color, 0f);
            }
        }
    }
}
