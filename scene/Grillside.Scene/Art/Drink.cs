namespace Grillside.Scene.Art;

/// <summary>The three drinks the stall pours.</summary>
public enum Drink
{
    Cola,
    OrangeJuice,
    Lemonade,
}
