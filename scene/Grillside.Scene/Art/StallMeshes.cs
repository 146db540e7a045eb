using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// The food stall's fixed props. The customer side is −z (the customers stand there facing +z);
/// the vendor and the camera are on +z.
/// </summary>
public static class StallMeshes
{
    /// <summary>The counter: top 40 × 1 × 10 units; origin at the centre of the top surface; body down to y = −4.5 (the ground).</summary>
    public static Mesh Counter() => CounterMesh.Build();

    /// <summary>The striped roof on four posts: 44 wide, 18 deep, posts 14 (front) and 15.5 (back) high; origin on the ground at the centre.</summary>
    public static Mesh Awning() => AwningMesh.Build();

    /// <summary>A blank sign board 22 × 6 × 0.8 with two hanging rods on top; origin at the board's centre, faces ±z.</summary>
    public static Mesh Sign() => SignMesh.Build();

    /// <summary>A back shelf 24 × 13 × 3.5 with jars and bottles facing −z; origin at the ground centre.</summary>
    public static Mesh Shelf() => ShelfMesh.Build();

    /// <summary>A gas bottle ~8 tall, radius 2.3; origin at the ground centre.</summary>
    public static Mesh GasBottle() => GasBottleMesh.Build();
}
