namespace Grillside.Scene.Autoplay;

/// <summary>How a helper plays a level: picking what the order asks for or any ingredient, and seasoning the skewer or not.</summary>
public readonly record struct PlayStyle(bool FillOrder, bool Season)
{
    /// <summary>The way to all three stars.</summary>
    public static readonly PlayStyle ThreeStars = new(FillOrder: true, Season: true);
}
