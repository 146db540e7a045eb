using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Cute rounded cars for the road.</summary>
public static class CarMeshes
{
    /// <summary>
    /// A car 21 long (x, front towards +x, bumpers included), 9.4 wide over the tyres, 8 tall, painted
    /// <paramref name="body"/>; origin on the ground at its centre.
    /// </summary>
    public static Mesh Car(Color4 body)
    {
        var b = new MeshBuilder();
        CarBody.Add(b, body);
        CarGlass.Add(b);
        CarWheels.Add(b);
        CarTrim.Add(b);
        return b.Build("car");
    }

    /// <summary>Four body colours that sit well with the palette: tomato, sky, mustard, leaf.</summary>
    public static IReadOnlyList<Color4> BodyColors { get; } = [Palette.Tomato, Palette.Sky, Palette.Mustard, Palette.Leaf];
}
