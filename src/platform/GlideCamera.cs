using Grillside.Engine.Motion;
using Grillside.Engine.Scene;

namespace Grillside.Game.Platform;

/// <summary>
/// Glides the main camera to a waypoint (a child of the waypoint container, by index): a rotate-to
/// the waypoint's world Euler angles and a move-to its world position, started together with the
/// same duration and linear easing; the move carries the completion, if any.
/// </summary>
public static class GlideCamera
{
    public static void To(Component caller, GameObject cameraPosition, int waypoint, float seconds, MotionCompletion? completion = null)
    {
        var camera = MainCamera(caller);
        var target = cameraPosition.GetChild(waypoint);
        var motions = caller.World.Motions;
        motions.Request(MotionRequest.RotateTo(camera, target.EulerAngles, seconds));
        motions.Request(MotionRequest.MoveTo(camera, target.Position, seconds, completion: completion));
    }

    /// <summary>Puts the main camera at a waypoint's world position and rotation at once.</summary>
    public static void PlaceAt(Component caller, GameObject cameraPosition, int waypoint)
    {
        var camera = MainCamera(caller);
        var target = cameraPosition.GetChild(waypoint);
        camera.Position = target.Position;
        camera.Rotation = target.Rotation;
    }

    private static GameObject MainCamera(Component caller) =>
        caller.World.MainCamera?.GameObject ?? throw new InvalidOperationException("The scene has no main camera.");
}
