using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>One laid-out UI element of a frame, in draw order: its screen rectangle, pivot, turn
/// (degrees, about the pivot), effective opacity and whether its buttons may be clicked.
/// A layout reuses the node of each object it showed before, so a node holds the values of the
/// latest layout that produced it: copy out what must outlive the next one.</summary>
public sealed class UiNode(GameObject @object, ScreenRect rect, Vector2 pivotPoint, float rotationDegrees, float alpha, bool interactable, float scale)
{
    public GameObject Object { get; internal set; } = @object;
    public ScreenRect Rect { get; internal set; } = rect;
    public Vector2 PivotPoint { get; internal set; } = pivotPoint;
    public float RotationDegrees { get; internal set; } = rotationDegrees;
    public float Alpha { get; internal set; } = alpha;
    public bool Interactable { get; internal set; } = interactable;
    public float Scale { get; internal set; } = scale;

    internal void Set(ScreenRect rect, Vector2 pivotPoint, float rotationDegrees, float alpha, bool interactable, float scale)
    {
        Rect = rect;
        PivotPoint = pivotPoint;
        RotationDegrees = rotationDegrees;
        Alpha = alpha;
        Interactable = interactable;
        Scale = scale;
    }
}
