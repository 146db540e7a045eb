using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>One laid-out UI element of a frame, in draw order: its screen rectangle, pivot, turn
/// (degrees, about the pivot), effective opacity and whether its buttons may be clicked.</summary>
public sealed record UiNode(GameObject Object, ScreenRect Rect, Vector2 PivotPoint, float RotationDegrees, float Alpha, bool Interactable, float Scale);
