using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>An image filling its object's <see cref="UiRect"/>: a sprite tinted by a colour, or a plain colour without a sprite.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }

    public Color4 Color { get; set; } = Color4.White;

    /// <summary>When true, presses on the image stop here (they reach neither colliders nor what lies below).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Keep the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
}
