namespace Grillside.Game.Stations;

/// <summary>The knife's children and its two places under "knifePos", by child index; the scene names
/// each child after its constant.</summary>
public static class KnifeChildren
{
    public const int Blade = 0;
    public const int Grip = 1;

    /// <summary>The juice burst; its first <see cref="EffectParticles"/> children are particle systems,
    /// and the first <see cref="EffectDrops"/> of those also draw a droplet.</summary>
    public const int Effect = 2;

    public const int EffectParticles = 3;
    public const int EffectDrops = 2;

    /// <summary>Child of "knifePos": where the cut ends.</summary>
    public const int CutEnd = 0;

    /// <summary>Child of "knifePos": where the knife waits between ingredients.</summary>
    public const int ReturnPlace = 1;
}
