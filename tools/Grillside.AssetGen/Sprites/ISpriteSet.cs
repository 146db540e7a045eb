namespace Grillside.AssetGen.Sprites;

/// <summary>A themed group of sprites.</summary>
internal interface ISpriteSet
{
    /// <summary>The sprites in this group.</summary>
    IEnumerable<SpriteJob> Jobs();
}
