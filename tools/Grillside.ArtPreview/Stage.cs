/*
 * Collects what one picture needs, filled by the stage builders and read by StageRenderer. All Add
 * overloads end in the matrix one, which fills in default colours, and they return the stage so
 * calls can be chained. Items hold finished world matrices, so moving an object after it is added
 * changes nothing.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.ArtPreview;

/// <summary>What one preview picture shows: the draw items, captions and the camera.</summary>
internal sealed class Stage
{
    public List<DrawItem> Items { get; } = new();

    public List<Label> Labels { get; } = new();

    public Vector3 Eye { get; set; } = new(0, 20, 60);

    public Vector3 Target { get; set; } = Vector3.Zero;

    public float FovY { get; set; } = 35f;

    public Color4 Background { get; set; } = Color4.Hex("#CFE9F7");

    /// <summary>
    /// A missing tint becomes white, which leaves vertex colours as they are, and a missing
    /// emission becomes black, which adds no glow.
    /// </summary>
    public Stage Add(Mesh mesh, Matrix4x4 world, Color4? tint = null, Color4? emission = null)
    {
        Items.Add(new DrawItem(mesh, world, tint ?? Color4.White, emission ?? Color4.Black));
        return this;
    }

    /// <summary>
    /// Takes yaw in degrees, unlike the radian matrices of the other overload. Scale and turn come
    /// before the translation, so both act about the mesh's own origin.
    /// </summary>
    public Stage Add(Mesh mesh, Vector3 position, float yaw = 0f, float scale = 1f, Color4? tint = null) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)) * Matrix4x4.CreateTranslation(position), tint);

    public Stage Label(string text, Vector3 at)
    {
        Labels.Add(new Label(text, at));
        return this;
    }

    /// <summary>Adds every mesh renderer under <paramref name="root"/> at its world pose, times <paramref name="parentWorld"/>.</summary>
    public Stage AddObject(GameObject root, Matrix4x4 parentWorld)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null) continue;
            var mat = r.Material;
            // The row-vector product applies the object's own pose first and the parent's
            // placement second. Without a material both colours are null and the defaults apply.
            Add(r.Mesh, r.GameObject.LocalToWorld * parentWorld, mat?.Color, mat?.Emission);
        }
        return this;
    }
}
