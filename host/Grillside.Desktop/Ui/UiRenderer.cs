using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// Draws every active canvas over the 3D view in layout order: images (sprites or flat colour), then each
/// node's text. With a <see cref="CoverShader"/>, it also writes where its images are wholly opaque into the
/// depth buffer before the 3D view is drawn (<see cref="IOpaqueCover"/>).
/// </summary>
internal sealed class UiRenderer(TextureCache textures, UiFont font, CoverShader? cover = null) : IOpaqueCover, IDisposable
{
    private readonly Dictionary<GameObject, UiNode> _nodes = new();
    private readonly UiTextDrawer _text = new(font);
    private int _warmedLoad = -1;
    private List<UiNode>? _coverLayout;
    private long _coverFrame;

    public void Draw(World world)
    {
        WarmSprites(world);
        var layout = _coverLayout is { } laidOut && _coverFrame == world.Time.Frame ? laidOut : LayOut(world);
        _coverLayout = null;
        foreach (var node in layout)
        {
            if (node.Alpha <= 0f) continue;
            var look = LookOf(node);
            if (node.Object.GetComponent<UiImage>() is { Enabled: true } image) DrawImage(image, look);
            if (node.Object.GetComponent<UiText>() is { Enabled: true } text) _text.Draw(text, look);
        }
    }

    public void WriteDepth(World world)
    {
        if (cover is not { IsValid: true }) return;
        // Nothing runs between this and the UI's own drawing in the frame: that reads the same layout.
        var layout = _coverLayout = LayOut(world);
        _coverFrame = world.Time.Frame;
        bool begun = false;
        foreach (var node in layout)
        {
            // Only what is drawn at full opacity can hide the view (the shader drops every pixel below it).
            if (node.Alpha < 1f || node.Object.GetComponent<UiImage>() is not { Enabled: true } image) continue;
            var look = LookOf(node);
            if (ColorOf(image, look).A < 255) continue;
            if (!begun)
            {
                cover.Begin();
                begun = true;
            }
            DrawImage(image, look);
        }
        if (begun) cover.End();
    }

    /// <summary>
    /// Uploads every sprite the game ships once a scene has loaded, in that load's frame: a picture first
    /// shown later in a level (an order's ingredients, which change from level to level) then costs a
    /// steady frame nothing. Textures are cached, so a reload uploads nothing new.
    /// </summary>
    private void WarmSprites(World world)
    {
        if (world.Scenes.LoadCount == _warmedLoad) return;
        _warmedLoad = world.Scenes.LoadCount;
        foreach (var sprite in world.Assets.SpritesIn(SpriteFolder)) textures.Find(sprite.AssetPath);
    }

    /// <summary>The folder of the game's UI sprites.</summary>
    public const string SpriteFolder = "sprites";

    private List<UiNode> LayOut(World world)
    {
        var layout = world.Ui.Layout();
        _nodes.Clear();
        foreach (var n in layout) _nodes[n.Object] = n;
        return layout;
    }

    private NodeLook LookOf(UiNode node)
    {
        for (GameObject? o = node.Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UiButton>() is not { } button) continue;
            if (!_nodes.TryGetValue(o, out var buttonNode)) break;
            return NodeLook.Of(node, ButtonLook.For(button.State), buttonNode.Rect.Center);
        }
        return NodeLook.Of(node, ButtonLook.None, Vector2.Zero);
    }

    private void DrawImage(UiImage image, NodeLook look)
    {
        var color = ColorOf(image, look);
        if (color.A == 0) return;
        var texture = image.Sprite is { } sprite ? textures.Find(sprite.AssetPath) : null;
        if (texture is not { } tex)
        {
            Raylib.DrawRectanglePro(new Rectangle(look.Pivot, look.Size), look.Origin, look.RaylibRotation, color);
            return;
        }
        var size = look.Size;
        var min = look.Min;
        if (image.PreserveAspect && tex.Width > 0 && tex.Height > 0)
        {
            float fit = MathF.Min(size.X / tex.Width, size.Y / tex.Height);
            var fitted = new Vector2(tex.Width * fit, tex.Height * fit);
            min += (size - fitted) / 2;
            size = fitted;
        }
        var source = new Rectangle(0, 0, tex.Width, tex.Height);
        Raylib.DrawTexturePro(tex, source, new Rectangle(look.Pivot, size), look.Pivot - min, look.RaylibRotation, color);
    }

    private static Color ColorOf(UiImage image, NodeLook look) => RaylibColors.From(look.Button.Apply(image.Color, brighten: true), look.Alpha);

    public void Dispose() => _text.Dispose();
}
