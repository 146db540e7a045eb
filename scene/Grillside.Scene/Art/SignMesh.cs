using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A blank shop sign: a cream board in a wooden frame with red trim, 22 × 6 units, hung from two short rods.</summary>
internal static class SignMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.At(0, 0, 0), new Vector3(22f, 6f, 0.8f), 0.3f, Palette.WoodDark);
        b.ChamferBox(Place.At(0, 0, 0), new Vector3(20.6f, 4.6f, 1.0f), 0.15f, Palette.Tomato);
        b.ChamferBox(Place.At(0, 0, 0), new Vector3(19.8f, 3.8f, 1.2f), 0.2f, Palette.Cream);
        foreach (var x in new[] { -9.6f, 9.6f })
        {
            b.Cylinder(Place.At(x, 3.9f, 0), 0.2f, 0.2f, 1.8f, 8, Palette.Ink.Lighten(0.2f));
            b.Sphere(Place.At(x, 4.8f, 0), 0.4f, 4, 8, Palette.Mustard);
        }
        foreach (var x in new[] { -10.3f, 10.3f })
            foreach (var y in new[] { -2.3f, 2.3f })
                b.Sphere(Place.At(x, y, 0), 0.45f, 3, 6, Palette.Mustard);
        return b.Build("sign");
    }
}
