using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>What the camera rig builder made: the parent of the named camera waypoints.</summary>
internal sealed record CameraRig(GameObject Waypoints);
