using System.Numerics;
using Grillside.Engine.Physics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Render;

/// <summary>
/// A perspective camera looking down its object's −Z with +Y up (see <see cref="Rotations"/>).
/// <see cref="FieldOfView"/> is vertical, in degrees. Screen points are pixels with the origin at
/// the top left, for a screen of the given size.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 50f;

    /// <summary>
    /// The narrowest aspect ratio (width / height) the view is framed for; 0 for none. On a narrower
    /// screen the vertical field of view widens so that the horizontal extent stays what it is at this
    /// ratio, and what the scene frames for that width stays in view (a tall window shows more above
    /// and below instead of cropping the sides).
    /// </summary>
    public float MinAspect { get; set; }

    /// <summary>The vertical field of view, in degrees, used for a screen of the given size.</summary>
    public float FieldOfViewFor(Vector2 screenSize)
    {
        float aspect = screenSize.X / screenSize.Y;
        if (MinAspect <= 0 || !(aspect < MinAspect)) return FieldOfView;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f) * MinAspect / aspect;
        return MathF.Min(MathF.Atan(tan) * 360f / MathF.PI, 150f);
    }

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 500f;

    /// <summary>The main camera draws the scene and casts the tap rays.</summary>
    public bool IsMain { get; set; } = true;

    public Color4 Background { get; set; } = new(0.6f, 0.8f, 0.95f);

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        float aspect = screenSize.X / screenSize.Y;
        float tan = MathF.Tan(FieldOfViewFor(screenSize) * MathF.PI / 360f);
        float nx = 2f * screenPoint.X / screenSize.X - 1f;
        float ny = 1f - 2f * screenPoint.Y / screenSize.Y;
        var dirCamera = new Vector3(nx * tan * aspect, ny * tan, -1f);
        var dir = Vector3.Normalize(Vector3.Transform(dirCamera, GameObject.Rotation));
        return new Ray(GameObject.Position, dir);
    }

    /// <summary>Where a world point lands on the screen; null when it is behind the camera.</summary>
    public Vector2? WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - GameObject.Position, Quaternion.Inverse(GameObject.Rotation));
        if (local.Z >= -1e-5f) return null;
        float aspect = screenSize.X / screenSize.Y;
        float tan = MathF.Tan(FieldOfViewFor(screenSize) * MathF.PI / 360f);
        float nx = local.X / (-local.Z * tan * aspect);
        float ny = local.Y / (-local.Z * tan);
        return new Vector2((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y);
    }
}
