using Grillside.Desktop.Ui;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Everything the host draws a frame with, loaded once after the window opens and freed before it
/// closes: the scene shaders and material, the mesh, texture and font caches, and the 3D and UI passes.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>Frames between sweeps of meshes that no longer exist.</summary>
    public const int SweepInterval = 600;

    private readonly SceneShaders _shaders;
    private readonly SurfaceMaterial _surface;
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures;
    private readonly UiFont _font;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly SceneWarmup _warmup;
    private readonly CoverShader? _cover;
    private readonly CoverChain _covers;
    private long _frames;

    /// <summary>
    /// With <paramref name="pictures"/>, <paramref name="font"/> and <paramref name="scene"/> made ahead on workers (while
    /// the window opened), the sprites, the font's atlas and the first scene's meshes are only uploaded here; otherwise
    /// they are decoded, rasterised and merged in place.
    /// </summary>
    public FrameRenderer(IAssetSource assets, Log log, bool merge = true, PicturesAhead? pictures = null, FontRaster? font = null,
        RenderAhead? scene = null)
    {
        _shaders = new SceneShaders(log);
        _surface = new SurfaceMaterial(_shaders, variants: merge);
        _meshes = new MeshCache(log, scene);
        _textures = new TextureCache(assets, log, pictures);
        _font = font is null ? new UiFont(log) : new UiFont(log, font);
        _scene = new SceneRenderer(_meshes, _textures, _surface, merge);
        if (merge && !GlFlush.IsAvailable) log.Write("Renderer: glFlush was not found in the GL library; each frame reaches the rasteriser whole at the swap.");
        // The naive mode, kept for comparisons, draws the 3D view whole.
        _cover = merge ? new CoverShader(log) : null;
        _ui = new UiRenderer(_textures, _font, _cover);
        _covers = new CoverChain(_ui);
        _warmup = new SceneWarmup(_meshes, _textures);
    }

    public int LastDrawCount => _scene.LastDrawCount;

    public MeshCache Meshes => _meshes;

    public TextureCache Textures => _textures;

    public UiFont Font => _font;

    /// <summary>The shader of the opaque cover; null in the naive mode, which draws the 3D view whole.</summary>
    public CoverShader? CoverShader => _cover;

    /// <summary>What the host draws over the UI and covers wholly (the house ads), written into the cover too.</summary>
    public IOpaqueCover? OverCover
    {
        get => _covers.Next;
        set => _covers.Next = value;
    }

    /// <summary>Draws the 3D view and then the UI (between raylib's BeginDrawing and EndDrawing).</summary>
    public void Draw(World world)
    {
        _scene.Draw(world, _covers);
        _ui.Draw(world);
        _warmup.Step(world);
        if (++_frames % SweepInterval == 0) _meshes.Sweep();
    }

    /// <summary>Draws only the 3D view (the benchmark's comparison).</summary>
    public void DrawScene(World world) => _scene.Draw(world);

    public SceneRenderer Scene => _scene;

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _cover?.Dispose();
        _font.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _surface.Dispose();
        _shaders.Dispose();
    }
}
