/*
 * Creates UI objects in one world and returns them for the caller to place, bind or hide. Rect
 * makes the object and its rectangle, and Label and Button start from it, while Image adds a
 * picture to an object that already exists. Button combines them all: a background, then an
 * optional icon and caption as children.
 */
using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Scene.Ui;

/// <summary>Helpers for building the canvas: rectangles, images, labels and buttons in one consistent style.</summary>
internal sealed class UiKit(World world)
{
    public static readonly Color4 Ink = Color4.Hex("#5A3A2A");
    public static readonly Color4 Cream = Color4.Hex("#FFF4DF");
    public static readonly Color4 Tomato = Color4.Hex("#E8574A");
    public static readonly Color4 Mustard = Color4.Hex("#F2B441");
    public static readonly Color4 Leaf = Color4.Hex("#6BBF59");

    public World World { get; } = world;

    /// <summary>
    /// Takes the bare name: "panel" loads sprites/panel.png.
    /// </summary>
    public Sprite Sprite(string name) => World.Assets.Sprite($"sprites/{name}.png");

    /// <summary>An object with a rectangle anchored at (ax, ay) of its parent, offset by <paramref name="position"/>.</summary>
    public GameObject Rect(string name, GameObject parent, float ax, float ay, Vector2 position, Vector2 size)
    {
        var o = World.CreateObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.Anchor(ax, ay);
        r.Position = position;
        r.Size = size;
        return o;
    }

    /// <summary>
    /// Images block the pointer by default; pass false for decoration, so that it does not take
    /// presses meant for what lies beneath.
    /// </summary>
    public UiImage Image(GameObject o, Sprite? sprite, Color4? color = null, bool blocks = true)
    {
        var img = o.AddComponent<UiImage>();
        img.Sprite = sprite;
        img.Color = color ?? Color4.White;
        img.BlocksPointer = blocks;
        return img;
    }

    public UiText Label(string name, GameObject parent, string text, float size, Color4? color = null, Vector2? position = null, Vector2? box = null, bool shadow = false)
    {
        // Anchored at the parent's centre, so a caller wanting a corner must re-anchor the
        // rectangle afterwards. Without a box, size 40 gives 600 by 64.
        var o = Rect(name, parent, 0.5f, 0.5f, position ?? Vector2.Zero, box ?? new Vector2(600, size * 1.6f));
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color ?? Ink;
        t.Shadow = shadow;
        return t;
    }

    /// <summary>A pill button with an optional icon and label; the caller binds its click.</summary>
    public (GameObject Object, UiButton Button) Button(string name, GameObject parent, float ax, float ay, Vector2 position, Vector2 size,
        string? label = null, string? icon = null, Color4? tint = null, string background = "button")
    {
        var o = Rect(name, parent, ax, ay, position, size);
        Image(o, Sprite(background), tint ?? Color4.White);
        var b = o.AddComponent<UiButton>();
        if (icon is not null)
        {
            // Scaled from the shorter side, so the icon fits wide and tall buttons alike: 320 by
            // 96 gives about 59.5.
            float s = MathF.Min(size.X, size.Y) * 0.62f;
            // Alone, the icon sits in the middle; with a caption it is anchored to the left edge,
            // 52.8 in for a height of 96.
            var iconObj = Rect("Icon", o, label is null ? 0.5f : 0.0f, 0.5f, label is null ? Vector2.Zero : new Vector2(size.Y * 0.55f, 0), new Vector2(s, s));
            Image(iconObj, Sprite(icon), blocks: false).PreserveAspect = true;
        }
        // With an icon the caption shifts right by 0.3 of the height (28.8 for 96) to make room.
        if (label is not null)
            Label("Label", o, label, size.Y * 0.42f, Ink, icon is null ? Vector2.Zero : new Vector2(size.Y * 0.3f, 0), new Vector2(size.X, size.Y));
        return (o, b);
    }
}
