using Grillside.Engine;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Draws the 3D view through the world's main camera: opaque meshes, then transparent ones back to
/// front with depth writes off, then particles. Without a main camera the screen is cleared to a neutral colour.
/// Merged, opaque untextured meshes whose vertex colours are all opaque are drawn without blending, and the
/// pass hands its work to GL's rasteriser as it goes (<see cref="RasterHandoff"/>).
/// </summary>
internal sealed class SceneRenderer(MeshCache meshes, TextureCache textures, SurfaceMaterial surface, bool merge = true) : IDisposable
{
    private static readonly Color NoCameraColor = new(40, 44, 52, 255);

    private int _triangles;

    private readonly DrawList _list = new(meshes, merge, surface.CanBake);

    private readonly MeshDrawer _drawer = new();

    // The naive mode, kept for comparisons, hands the frame over whole at the swap, as raylib alone would.
    private readonly RasterHandoff? _handoff = merge ? new RasterHandoff(GlFlush.Call) : null;

    public DrawList List => _list;

    /// <summary>Meshes drawn in the last frame (chunks count one each).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Triangles handed to GL in the last frame (before GL's own clipping and back-face culling).</summary>
    public int LastTriangleCount { get; private set; }

    /// <summary>Times the last frame's 3D pass handed its work to the rasteriser before the swap.</summary>
    public int LastFlushCount => _handoff?.Flushes ?? 0;

    /// <summary>Draws the 3D view; <paramref name="cover"/> first writes where what is drawn over it hides it wholly.</summary>
    public void Draw(World world, IOpaqueCover? cover = null)
    {
        var camera = world.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(NoCameraColor);
            LastDrawCount = 0;
            LastTriangleCount = 0;
            return;
        }
        Raylib.ClearBackground(RaylibColors.From(camera.Background with { A = 1f }));
        cover?.WriteDepth(world);
        var pose = CameraPose.From(camera, world.Screen.Size);
        var screen = world.Screen.Size;
        var view = ViewFrustum.From(pose, screen.Y > 0 ? screen.X / screen.Y : 1f, camera.Near, camera.Far);
        _list.Collect(world, pose.Position, view);

        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(pose);
        _triangles = 0;
        _handoff?.BeginFrame((int)(screen.X * screen.Y));
        int draws = DrawAll(_list.Opaque, opaque: true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        draws += DrawAll(_list.Transparent, opaque: false);
        ParticleRenderer.Draw(_list.Particles, camera.GameObject.Rotation);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        LastDrawCount = draws;
        LastTriangleCount = _triangles;
    }

    private int DrawAll(List<DrawItem> items, bool opaque)
    {
        int draws = 0;
        bool blending = true;
        Grillside.Engine.Render.Material? last = null;
        bool lastBaked = false;
        Raylib_cs.Material material = default;
        // Merged, the draws share their GL state (MeshDrawer); the naive mode, kept for comparisons, draws as raylib does.
        if (merge) _drawer.Begin();
        foreach (var item in items)
        {
            // Set up once per run of equal materials (nearest-first order keeps batches of one material together).
            if (!ReferenceEquals(item.Material, last) || item.Baked != lastBaked || !merge)
            {
                material = surface.For(item.Material, textures.GetOrWhite(item.Material.TexturePath), item.Baked);
                last = item.Material;
                lastBaked = item.Baked;
            }
            // An opaque, untextured material on fully opaque vertices blends to its own colour (alpha 1):
            // skipping the blend draws the same pixels without reading the frame back, which software GL
            // pays for per pixel. A texture may have see-through texels, so textured meshes still blend.
            bool blend = !(merge && opaque && item.Mesh.OpaqueColors && item.Material.TexturePath is null);
            if (blend != blending)
            {
                if (blend) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                blending = blend;
            }
            foreach (var chunk in item.Mesh.Chunks)
            {
                // A merged chunk trimmed to the still camera's view may have nothing left to show.
                if (chunk.TriangleCount == 0) continue;
                if (merge) _drawer.Draw(chunk, material, item.Transform);
                else Raylib.DrawMesh(chunk, material, item.Transform);
                _triangles += chunk.TriangleCount;
                _handoff?.Drawn(chunk.TriangleCount);
                draws++;
            }
        }
        _drawer.End();
        return draws;
    }

    public void Dispose() => _list.Dispose();
}
