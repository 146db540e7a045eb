namespace Grillside.Game;

/// <summary>The seasoning props under "salt", by child index; the scene names each after its constant.</summary>
public static class SeasoningProps
{
    public const int SaltShaker = 0;
    public const int PepperShaker = 1;
    public const int ChiliShaker = 2;
    public const int Lemon = 3;

    /// <summary>The sprinkle shown with each shaker.</summary>
    public const int Sprinkle = 4;
}
