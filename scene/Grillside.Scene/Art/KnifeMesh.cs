using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A chef's knife held edge-down: blade along x from −3.5 (tip) to +3.5 (heel), 2.2 tall, handle from +3.5 to +7.5.</summary>
internal static class KnifeMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        Vector2[] blade = [new(3.5f, 0), new(3.5f, 2.2f), new(-1.8f, 2.2f), new(-3.5f, 0.7f), new(-2.9f, 0.2f), new(-1.6f, 0), ];
        b.Extrude(Place.Identity, blade, 0.16f, Palette.Steel.Darken(0.1f), 0.05f, Palette.Steel);
        // the ground edge: a lighter strip along the bottom
        Vector2[] edge = [new(3.5f, 0), new(3.5f, 0.35f), new(-1.6f, 0.35f), new(-2.75f, 0.45f), new(-2.9f, 0.2f), new(-1.6f, 0)];
        b.Extrude(Place.Identity, edge, 0.18f, Palette.Steel.Lighten(0.5f));
        b.ChamferBox(Place.At(3.7f, 1.55f, 0), new Vector3(0.5f, 1.3f, 0.55f), 0.1f, Palette.Steel.Darken(0.3f));
        b.ChamferBox(Place.At(5.7f, 1.55f, 0), new Vector3(3.6f, 1.1f, 0.75f), 0.3f, Palette.DarkBrown);
        foreach (var x in new[] { 4.7f, 6.6f })
            b.Cylinder(Place.AlongZ(new Vector3(x, 1.55f, 0)), 0.16f, 0.16f, 0.8f, 8, Palette.Steel);
        return b.Build("knife");
    }
}
