using Grillside.Engine.Scene;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>The raylib camera for an engine camera: same position, looking down the object's −Z with its +Y up, with the vertical field of view the engine uses for this screen (taps and drawing agree).</summary>
internal static class CameraPose
{
    public static Camera3D From(Grillside.Engine.Render.Camera camera, System.Numerics.Vector2 screenSize)
    {
        var o = camera.GameObject;
        var position = o.Position;
        var rotation = o.Rotation;
        return new Camera3D(position, position + Rotations.Forward(rotation), Rotations.Up(rotation), camera.FieldOfViewFor(screenSize), CameraProjection.Perspective);
    }
}
