using Grillside.Engine;
using Grillside.Engine.Motion;
using Grillside.Game;
using Grillside.Game.Platform;

namespace Grillside.Bench;

/// <summary>
/// Where a level is, as the player sees it: the camera view it stands at (box, cutting board, tray,
/// burner, glass, serving) or glides to ("to tray"), and "menu" for the menu's view, where no waypoint is;
/// the bench marks the frame that loads the scene again apart.
/// </summary>
internal static class LevelPhase
{
    /// <summary>A camera this close to a waypoint (world units) stands at it.</summary>
    private const float AtWaypoint = 0.05f;

    /// <summary>The phase of a frame in which the scene loaded again (the level's start).</summary>
    public const string SceneLoad = "scene load";

    public static string Of(World world)
    {
        var gm = GameManager.current;
        var camera = world.MainCamera?.GameObject;
        if (gm is null || camera is null) return "loading";
        var glide = world.Motions.Find(camera, MotionKind.MoveTo);
        var place = glide?.Request.Value ?? camera.Position;
        var waypoints = gm.cameraPosition;
        int nearest = -1;
        float best = AtWaypoint;
        for (int i = 0; i < waypoints.ChildCount; i++)
        {
            float d = (waypoints.GetChild(i).Position - place).Length();
            if (d < best) (best, nearest) = (d, i);
        }
        string view = Name(nearest);
        return glide is null ? view : "to " + view;
    }

    private static string Name(int waypoint) => waypoint switch
    {
        CameraWaypoint.BoxView => "box",
        CameraWaypoint.CuttingView => "cutting",
        CameraWaypoint.DrinkView => "drink",
        CameraWaypoint.BurnerView => "burner",
        CameraWaypoint.TrayView => "tray",
        CameraWaypoint.ServingView => "serving",
        -1 => "menu",
        _ => $"waypoint {waypoint}",
    };
}
