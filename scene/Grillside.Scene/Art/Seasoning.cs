namespace Grillside.Scene.Art;

/// <summary>The three shakers on the counter.</summary>
public enum Seasoning
{
    Salt,
    Pepper,
    Chili,
}
