using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Game.Advertising;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Uploads ahead what a loaded scene may show later: the meshes and textures of renderers hidden now (a
/// level's drink and garnish, the seasonings, the celebration), the sprites of hidden images, and the
/// cross-promotion tile's icons, which change from level to level. The scene is read in its load's
/// frame; from the next frame on, one upload at most is made per frame, so the frame that first shows a
/// prop draws it from the caches instead of stalling on its upload (and a reload does not decode the
/// tile's next icon). What is cached already costs a lookup; once the list is done, a frame costs nothing.
/// </summary>
internal sealed class SceneWarmup(MeshCache meshes, TextureCache textures)
{
    private readonly List<Mesh> _meshes = new();
    private readonly List<string> _textures = new();
    private int _load = -1;
    private int _nextMesh;
    private int _nextTexture;

    /// <summary>Called once a frame, after the frame is drawn.</summary>
    public void Step(World world)
    {
        if (world.Scenes.LoadCount != _load)
        {
            _load = world.Scenes.LoadCount;
            Read(world);
            return;
        }
        int uploads = meshes.UploadCount;
        while (_nextMesh < _meshes.Count && meshes.UploadCount == uploads) meshes.Get(_meshes[_nextMesh++]);
        if (meshes.UploadCount != uploads) return;
        int loads = textures.LoadCount;
        while (_nextTexture < _textures.Count && textures.LoadCount == loads) textures.Find(_textures[_nextTexture++]);
    }

    private void Read(World world)
    {
        _meshes.Clear();
        _textures.Clear();
        _nextMesh = 0;
        _nextTexture = 0;
        var roots = world.Objects.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        foreach (var icon in world.Assets.SpritesIn(OurAds.IconFolder)) _textures.Add(icon.AssetPath);
    }

    private void Visit(GameObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { IsDestroyed: false } r:
                    if (r.Mesh is { } mesh) _meshes.Add(mesh);
                    if (r.Material?.TexturePath is { } texture) _textures.Add(texture);
                    break;
                case UiImage { IsDestroyed: false, Sprite: { } sprite }:
                    _textures.Add(sprite.AssetPath);
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
