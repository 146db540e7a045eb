using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The drinking glass and the liquid that fills it.</summary>
internal static class GlassMeshes
{
    /// <summary>An open glass 2.4 wide, 4 tall, walls 0.08, base 0.3; white; origin at its bottom centre.</summary>
    public static Mesh Glass()
    {
        var b = new MeshBuilder();
        b.Lathe(Place.Identity,
            [new(0, 0), new(1.12f, 0), new(1.2f, 0.08f), new(1.2f, 4f), new(1.12f, 4f), new(1.12f, 0.3f), new(0, 0.3f)], 16,
            k => k == 3 ? Shade.Grey(0.92f) : Color4.White);
        return b.Build("drink-glass");
    }

    /// <summary>
    /// The liquid: a cylinder of radius 0.011 and height 0.04 (the game scales it by (100, 90, 97) to
    /// fill the glass); near-white so the game's material colour sets the drink; origin at its bottom centre.
    /// </summary>
    public static Mesh Liquid()
    {
        var b = new MeshBuilder();
        b.Lathe(Place.Identity, [new(0, 0), new(0.011f, 0), new(0.011f, 0.04f), new(0, 0.04f)], 16,
            k => k == 2 ? Color4.White : Shade.Grey(0.9f));
        return b.Build("drink-liquid");
    }
}
