namespace Grillside.Game;

/// <summary>The glass's children, by child index; the scene names each after its constant.</summary>
public static class GlassChildren
{
    public const int GlassBody = 0;

    /// <summary>The drink inside, grown to full size by the pour.</summary>
    public const int DrinkInside = 1;

    /// <summary>The pouring stream's particles.</summary>
    public const int PourStream = 2;
}
