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
    private Vector2 _referenceSize = new(1280, 720);
    private int _sortOrder;

    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (_referenceSize == value) return;
            _referenceSize = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    /// <summary>Pixels per reference unit for a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen) =>
        MathF.Sqrt(screen.X / ReferenceSize.X * (screen.Y / ReferenceSize.Y));
}
