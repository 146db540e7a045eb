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

    /// <summary>The striped roof and its frame, 44 wide and 18 deep, its front beam's underside 13.9 up; origin on the ground at the centre.</summary>
    public static Mesh Awning() => AwningMesh.Build();

    /// <summary>One of the roof's two posts, <paramref name="height"/> tall, with a brace leaning back (+z) to the roof's side beam
    /// (which it meets <paramref name="braceTop"/> above the foot); origin at its foot.</summary>
    public static Mesh AwningPost(float height, float braceTop) => AwningMesh.Post(height, braceTop);

    /// <summary>A blank sign board 22 × 6 × 0.8 with two hanging rods on top; origin at the board's centre, faces ±z.</summary>
    public static Mesh Sign() => SignMesh.Build();

    /// <summary>A back shelf 24 × 13 × 3.5 with jars and bottles facing −z; origin at the ground centre.</summary>
    public static Mesh Shelf() => ShelfMesh.Build();

    /// <summary>A gas bottle ~8 tall, radius 2.3; origin at the ground centre.</summary>
    public static Mesh GasBottle() => GasBottleMesh.Build();
}
