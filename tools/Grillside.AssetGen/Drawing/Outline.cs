namespace Grillside.AssetGen.Drawing;

/// <summary>Line weights shared by every sprite so the set reads as one style.</summary>
internal static class Outline
{
    /// <summary>Outline width for 128-pixel icons and buttons.</summary>
    public const float Icon = 5.5f;

    /// <summary>Outline width for the app-tile frames, lighter so the glyph on them leads.</summary>
    public const float Thin = 4f;
}
