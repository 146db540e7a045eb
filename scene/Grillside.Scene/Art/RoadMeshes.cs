using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The roadside around the stall: road, sidewalk, grass, trees, lamps, benches and the backdrop.</summary>
public static class RoadMeshes
{
    /// <summary>Asphalt 400 long (x) × 16 wide (z) with edge lines and centre dashes; origin at the centre of its surface (y = 0).</summary>
    public static Mesh Road() => GroundMeshes.Road();

    /// <summary>Kerb plus pavement, 400 long; spans z = 0 (road edge) to +10; top at y = 0.6. Turn it 180° for the other side.</summary>
    public static Mesh Sidewalk() => GroundMeshes.Sidewalk();

    /// <summary>A 600 × 300 grass plane at y = 0, origin at its centre.</summary>
    public static Mesh Grass() => GroundMeshes.Grass();

    /// <summary>Tree variant 0 (stacked-cone pine, ~30 tall) or 1 (round leafy, ~27 tall); origin at the trunk's foot.</summary>
    public static Mesh Tree(int variant) => TreeMeshes.Tree(variant);

    /// <summary>A lamp post ~30 tall whose lamp hangs 5 towards −z; origin at its foot.</summary>
    public static Mesh LampPost() => StreetFurnitureMeshes.LampPost();

    /// <summary>A bench 12 long (x), 4.6 tall, seat facing −z; origin on the ground at its centre.</summary>
    public static Mesh Bench() => StreetFurnitureMeshes.Bench();

    /// <summary>A pastel backdrop building (variant: any integer) with window rows, facing +z; origin at its ground centre.</summary>
    public static Mesh Building(int variant) => BuildingMeshes.Building(variant);

    /// <summary>A flattened-sphere hill 2·radius wide, 0.35·radius tall above y = 0; variant picks one of two greens.</summary>
    public static Mesh Hill(float radius, int variant) => GroundMeshes.Hill(radius, variant);
}
