/*
 * Composes a preview of the stall meshes: Build creates a new Stage with a fixed camera, adds each
 * mesh at a hand-placed position and hands the stage to the caller.
 */
using System.Numerics;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>The stall props in a row.</summary>
internal static class StallStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(10, 32, -70), Target = new Vector3(5, 7, 0), FovY = 45 };
        s.Add(StallMeshes.Awning(), Vector3.Zero);
        s.Add(StallMeshes.Counter(), new Vector3(0, 4.5f, 0));
        s.Add(StallMeshes.Sign(), new Vector3(0, 20f, -8f));
        s.Add(StallMeshes.Shelf(), new Vector3(0, 0, 8.5f));
        s.Add(StallMeshes.GasBottle(), new Vector3(26, 0, -2));
        return s;
    }
}
