namespace Grillside.Engine.Render;

/// <summary>An image shipped with the game: its name, its asset path (a PNG) and its pixel size.</summary>
public sealed record Sprite(string Name, string AssetPath, int Width, int Height);
