using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// The root of a screen-space UI. Layout is authored in reference units (<see cref="ReferenceSize"/>)
/// with the origin at the top left and y growing downwards; the canvas scales to the window by the
/// geometric mean of the width and height ratios, so the UI keeps its proportions at any aspect.
/// Canvases draw in <see cref="SortOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    public int SortOrder { get; set; }

    /// <summary>Pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen) =>
        MathF.Sqrt(screen.X / ReferenceSize.X * (screen.Y / ReferenceSize.Y));
}
