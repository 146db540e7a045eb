using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Physics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>Small helpers the station builders share: placed objects, meshes with materials, colliders, look-at poses.</summary>
internal sealed class SceneKit(World world)
{
    private readonly Dictionary<string, Material> _materials = new();

    public World World { get; } = world;

    /// <summary>An empty object at a local pose.</summary>
    public GameObject Node(string name, GameObject? parent, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var o = World.CreateObject(name, parent);
        o.LocalPosition = position;
        if (euler is { } e) o.LocalEulerAngles = e;
        if (scale is { } s) o.LocalScale = s;
        return o;
    }

    /// <summary>An object drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public GameObject Mesh(string name, GameObject? parent, Mesh mesh, Material material, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var o = Node(name, parent, position, euler, scale);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>A material shared within this build by name (white multiplies the mesh's own vertex colours).</summary>
    public Material Material(string name, Color4? color = null, bool unlit = false, bool transparent = false)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = new Material(name, color ?? Color4.White) { Unlit = unlit, Transparent = transparent };
        return _materials[name] = m;
    }

    /// <summary>The plain white material for meshes that carry their colours in their vertices.</summary>
    public Material Painted => Material("painted");

    public BoxCollider Box(GameObject o, Vector3 size, Vector3? center = null, bool enabled = true)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center ?? Vector3.Zero;
        c.Enabled = enabled;
        return c;
    }

    /// <summary>Euler angles (degrees) that make an object at <paramref name="from"/> face <paramref name="to"/> (its −Z towards it, +Y up).</summary>
    public static Vector3 LookAt(Vector3 from, Vector3 to)
    {
        var d = Vector3.Normalize(to - from);
        float yaw = float.RadiansToDegrees(MathF.Atan2(-d.X, -d.Z));
        float pitch = float.RadiansToDegrees(MathF.Asin(Math.Clamp(d.Y, -1f, 1f)));
        return new Vector3(pitch, yaw, 0);
    }

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 p, Vector3 eulerDegrees) =>
        Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(p);
}
