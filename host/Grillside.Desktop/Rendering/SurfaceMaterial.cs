using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The single raylib material every mesh is drawn with: a variant of the scene shader, and a diffuse
/// map whose colour and texture are set from the engine material before each draw. Without
/// variants (the naive mode, for comparisons) every draw uses the lit, textured shader.
/// </summary>
internal sealed unsafe class SurfaceMaterial : GpuResource
{
    private readonly SceneShaders _shaders;
    private readonly bool _variants;
    private Raylib_cs.Material _material;

    public SurfaceMaterial(SceneShaders shaders, bool variants = true)
    {
        _shaders = shaders;
        _variants = variants;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shaders.Lit.Shader;
    }

    /// <summary>True when merged geometry may be drawn with baked light.</summary>
    public bool CanBake => _variants && _shaders.CanBake;

    /// <summary>The raylib material, set up for <paramref name="material"/> on geometry with or without baked light.</summary>
    public Raylib_cs.Material For(Grillside.Engine.Render.Material material, Texture2D texture, bool baked = false)
    {
        var shader = _variants ? _shaders.For(baked, texture.Id != Rlgl.GetTextureIdDefault()) : _shaders.Lit;
        _material.Shader = shader.Shader;
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibColors.From(material.Color);
        map->Texture = texture;
        shader.SetSurface(RaylibColors.Rgb(material.Emission), material.Unlit);
        return _material;
    }

    /// <summary>True when the material must be blended (drawn after opaque objects, back to front).</summary>
    public static bool IsTransparent(Grillside.Engine.Render.Material material) => material.Transparent || material.Color.A < 1f;

    protected override void Release()
    {
        // UnloadMaterial would also unload the shader and textures it points at; those belong to their caches.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureCache.White;
        Raylib.UnloadMaterial(_material);
    }
}
