using System.Numerics;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Ui;

/// <summary>
/// A laid-out node as it is drawn this frame: its rectangle and pivot after a pressed button's
/// shrink, its turn for raylib (which turns clockwise on a y-down screen, while UI angles turn
/// counter-clockwise as seen), its opacity, its text scale and the button look it inherits.
/// </summary>
internal readonly record struct NodeLook(Vector2 Min, Vector2 Size, Vector2 Pivot, float RaylibRotation, float Alpha, float Scale, ButtonLook Button)
{
    public static NodeLook Of(UiNode node, ButtonLook look, Vector2 shrinkCenter)
    {
        var min = new Vector2(node.Rect.X, node.Rect.Y);
        var size = new Vector2(node.Rect.Width, node.Rect.Height);
        var pivot = node.PivotPoint;
        if (look.Scale != 1f)
        {
            min = shrinkCenter + (min - shrinkCenter) * look.Scale;
            pivot = shrinkCenter + (pivot - shrinkCenter) * look.Scale;
            size *= look.Scale;
        }
        return new NodeLook(min, size, pivot, -node.RotationDegrees, node.Alpha, node.Scale * look.Scale, look);
    }

    /// <summary>The offset from the rectangle's top-left corner to the pivot, raylib's "origin".</summary>
    public Vector2 Origin => Pivot - Min;
}
