using Grillside.Engine.Render;

namespace Grillside.Scene.Building;

/// <summary>Meshes built once per process and shared by every load of the scene, so a reload makes no new GPU resources.</summary>
internal static class MeshCache
{
    private static readonly Dictionary<string, Mesh> Meshes = new();

    public static Mesh Get(string key, Func<Mesh> build)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(key, out var mesh)) Meshes[key] = mesh = build();
            return mesh;
        }
    }
}
