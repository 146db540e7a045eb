using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>Multiplies the opacity of everything in its subtree; values outside 0..1 draw as fully clear or fully opaque.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons in the subtree take no clicks.</summary>
    public bool Interactable { get; set; } = true;
}
