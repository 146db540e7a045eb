using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Game.Platform;

namespace Grillside.Scene.Building;

/// <summary>The main camera at the menu view, and the waypoints (children 0 to 7 of "cameraPosition", in the order and with the names of <see cref="CameraWaypoint"/>).</summary>
internal static class CameraRigBuilder
{
    public static readonly Vector3 MenuPosition = new(90, 34, 50);
    public static readonly Vector3 MenuTarget = new(91, 4, -34);

    public static CameraRig Build(SceneKit kit)
    {
        var camera = kit.Node("Main Camera", null, MenuPosition, SceneKit.LookAt(MenuPosition, MenuTarget));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50;
        // Views are framed for 4:3 and wider; a taller window sees more above and below, not less at the sides.
        cam.MinAspect = 4f / 3f;
        cam.Far = 1500;
        cam.Background = Color4.Hex("#9ED6F2");

        var waypoints = kit.Node("cameraPosition", null, Vector3.Zero);
        (string Name, Vector3 From, Vector3 To)[] views =
        [
            (nameof(CameraWaypoint.BoxView), new(66, 25, 0), new(72, 4.5f, -14f)),
            (nameof(CameraWaypoint.CuttingView), new(86, 17, 2), new(86, 4.5f, -13.5f)),
            (nameof(CameraWaypoint.DrinkView), new(108f, 20f, 10f), new(108f, 9.5f, -20f)),
            (nameof(CameraWaypoint.BurnerView), new(96.9f, 21f, 10.5f), new(96.9f, 10.6f, -16f)),
            (nameof(CameraWaypoint.TrayView), new(85, 20, 4), new(85, 4.5f, -15f)),
            (nameof(CameraWaypoint.CounterView), new(90, 18, 8), new(90, 4.5f, -16f)),
            (nameof(CameraWaypoint.StreetView), new(90, 10, 20), new(90, 0, -60f)),
            (nameof(CameraWaypoint.ServingView), new(100, 23, 9), new(106, 7.5f, -25f)),
        ];
        foreach (var (name, from, to) in views)
            kit.Node(name, waypoints, from, SceneKit.LookAt(from, to));
        return new CameraRig(waypoints);
    }
}
