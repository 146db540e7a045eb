using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The single raylib material every mesh is drawn with: the scene shader, and a diffuse map whose
/// colour and texture are set from the engine material before each draw.
/// </summary>
internal sealed unsafe class SurfaceMaterial : GpuResource
{
    private readonly LitShader _shader;
    private Raylib_cs.Material _material;

    public SurfaceMaterial(LitShader shader)
    {
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    /// <summary>The raylib material, set up for <paramref name="material"/>.</summary>
    public Raylib_cs.Material For(Grillside.Engine.Render.Material material, Texture2D texture)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibColors.From(material.Color);
        map->Texture = texture;
        _shader.SetSurface(RaylibColors.Rgb(material.Emission), material.Unlit);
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
