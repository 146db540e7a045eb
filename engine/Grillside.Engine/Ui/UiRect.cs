using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// A rectangle laid out inside its parent's rectangle (units of the canvas's reference resolution,
/// y down). The anchors pick a point or span of the parent (0..1 on each axis); <see cref="Pivot"/>
/// is the rectangle's own reference point; <see cref="Position"/> offsets the pivot from the anchor
/// point; <see cref="Size"/> is added to the anchor span. The object's local scale scales the
/// rectangle and its children about the pivot; its local z angle turns the drawing.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value) return;
            _anchorMin = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    private Vector2 _anchorMax = new(0.5f, 0.5f);

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value) return;
            _anchorMax = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    private Vector2 _pivot = new(0.5f, 0.5f);

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            _pivot = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    private Vector2 _position;

    public Vector2 Position
    {
        get => _position;
        set
        {
            if (_position == value) return;
            _position = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    private Vector2 _size = new(100, 100);

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    /// <summary>Anchors both corners at one point of the parent.</summary>
    public UiRect Anchor(float x, float y)
    {
        AnchorMin = AnchorMax = new Vector2(x, y);
        return this;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        Position = Vector2.Zero;
        return this;
    }
}
