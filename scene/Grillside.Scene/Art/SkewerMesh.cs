using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A bamboo skewer 20 long along x: pointed tip at +10, a looped ring handle ending at −10; origin at its centre.</summary>
internal static class SkewerMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        var wood = Color4.Hex("#E3C08A");
        b.Cylinder(Place.AlongX(new Vector3(-0.35f, 0, 0)), 0.16f, 0.16f, 17.5f, 8, wood);
        b.Cylinder(Place.AlongX(new Vector3(9.2f, 0, 0)), 0.16f, 0.01f, 1.6f, 8, wood);
        b.Torus(Place.Rt(new Vector3(90, 0, 0), new Vector3(-9.25f, 0, 0)), 0.62f, 0.17f, 12, 6, Palette.WoodDark);
        b.Cylinder(Place.AlongX(new Vector3(-8.3f, 0, 0)), 0.24f, 0.24f, 0.7f, 8, Palette.Tomato);
        return b.Build("skewer");
    }
}
