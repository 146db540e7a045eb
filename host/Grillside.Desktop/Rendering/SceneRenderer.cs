using Grillside.Engine;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the world's main camera: opaque meshes, then transparent ones back to
/// front with depth writes off, then particles. Without a main camera the screen is cleared to a neutral colour.
/// </summary>
internal sealed class SceneRenderer(MeshCache meshes, TextureCache textures, SurfaceMaterial surface)
{
    private static readonly Color NoCameraColor = new(40, 44, 52, 255);

    private readonly DrawList _list = new(meshes);

    /// <summary>Meshes drawn in the last frame (chunks count one each).</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(World world)
    {
        var camera = world.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(NoCameraColor);
            LastDrawCount = 0;
            return;
        }
        Raylib.ClearBackground(RaylibColors.From(camera.Background with { A = 1f }));
        var pose = CameraPose.From(camera, world.Screen.Size);
        _list.Collect(world, pose.Position);

        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(pose);
        int draws = DrawAll(_list.Opaque);
        Rlgl.DisableDepthMask();
        draws += DrawAll(_list.Transparent);
        ParticleRenderer.Draw(_list.Particles, camera.GameObject.Rotation);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        LastDrawCount = draws;
    }

    private int DrawAll(List<DrawItem> items)
    {
        int draws = 0;
        foreach (var item in items)
        {
            var material = surface.For(item.Material, textures.GetOrWhite(item.Material.TexturePath));
            foreach (var chunk in item.Mesh.Chunks)
            {
                Raylib.DrawMesh(chunk, material, item.Transform);
                draws++;
            }
        }
        return draws;
    }
}
