/*
 * Places the road and one car per entry of CarMeshes.BodyColors on a stage, 20 units apart along x
 * from -30. Even entries stand at z -3.5 unturned, odd ones at z 3.5 turned 180 degrees.
 */
using System.Numerics;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>The four car colours, from the front-side and the back-side.</summary>
internal static class CarStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(26, 22, 48), Target = new Vector3(0, 3, 0), FovY = 45 };
        s.Add(RoadMeshes.Road(), new Vector3(0, 0, 0));
        var colours = CarMeshes.BodyColors;
        for (int i = 0; i < colours.Count; i++)
            s.Add(CarMeshes.Car(colours[i]), new Vector3(-30 + i * 20, 0, i % 2 == 0 ? -3.5f : 3.5f), yaw: i % 2 == 0 ? 0 : 180);
        return s;
    }
}
