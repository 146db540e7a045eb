namespace Grillside.Game.Platform;

/// <summary>A banner size in density-independent points, the unit ad networks size banners in.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The network's standard banner, 320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>UI reference units per point: the 1280 × 720 reference canvas stands for a phone
    /// screen at twice the base density, so a point is two reference units.</summary>
    public const float UiUnitsPerPoint = 2f;
}
