using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>A text label drawn in its object's <see cref="UiRect"/>; <see cref="FontSize"/> is in reference units.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32;

    public Color4 Color { get; set; } = Color4.Black;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>A soft darker copy drawn under the text, for legibility over the 3D view.</summary>
    public bool Shadow { get; set; }
}
