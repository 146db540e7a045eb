/*
 * Composes a street preview: Build creates a new Stage with a fixed camera, places road, scenery
 * and stall meshes at hand-picked positions, and returns it.
 */
using System.Numerics;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>The roadside kit laid out as the game might: road, sidewalks, trees, lamps, backdrop.</summary>
internal static class StreetStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(0, 40, 95), Target = new Vector3(0, 10, -20), FovY = 50 };
        s.Add(RoadMeshes.Grass(), new Vector3(0, -0.05f, -60));
        s.Add(RoadMeshes.Road(), new Vector3(0, 0.1f, -10));
        s.Add(RoadMeshes.Sidewalk(), new Vector3(0, 0, -2));
        // The sidewalks sit 8 units either side of the road's z of -10, and yaw 180 turns this one
        // to face the other way.
        s.Add(RoadMeshes.Sidewalk(), new Vector3(0, 0, -18), yaw: 180);
        // Six buildings stand 48 apart, from x = -120 at i = 0 to x = 120 at i = 5.
        for (int i = 0; i < 6; i++) s.Add(RoadMeshes.Building(i), new Vector3(-120 + i * 48, 0, -75));
        s.Add(RoadMeshes.Hill(120, 0), new Vector3(-90, -2, -180));
        s.Add(RoadMeshes.Hill(150, 1), new Vector3(100, -2, -200));
        s.Add(RoadMeshes.Tree(0), new Vector3(-55, 0, -30));
        s.Add(RoadMeshes.Tree(1), new Vector3(-30, 0, -34));
        s.Add(RoadMeshes.Tree(0), new Vector3(45, 0, -32));
        s.Add(RoadMeshes.Tree(1), new Vector3(70, 0, -30));
        s.Add(RoadMeshes.LampPost(), new Vector3(-10, 0.6f, -23));
        s.Add(RoadMeshes.LampPost(), new Vector3(60, 0.6f, -23));
        s.Add(RoadMeshes.Bench(), new Vector3(15, 0.6f, -25));
        s.Add(StallMeshes.Awning(), new Vector3(0, 0, 20));
        s.Add(StallMeshes.Counter(), new Vector3(0, 4.5f, 20), yaw: 180);
        s.Add(StallMeshes.GasBottle(), new Vector3(26, 0, 20));
        return s;
    }
}
