using Grillside.AssetGen.Drawing;

namespace Grillside.AssetGen.Sprites;

/// <summary>One PNG to produce: where it goes, its size and how to draw it.</summary>
internal sealed record SpriteJob(string RelativePath, int Width, int Height, Action<Canvas> Draw)
{
    /// <summary>A job that renders a single glyph.</summary>
    public static SpriteJob Of(string relativePath, int size, Func<Glyph> build) =>
        new(relativePath, size, size, canvas => build().Render(canvas));
}
