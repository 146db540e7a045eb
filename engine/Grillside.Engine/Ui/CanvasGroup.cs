using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>Multiplies the opacity of everything in its subtree; values outside 0..1 draw as fully clear or fully opaque.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            // Compared bit for bit, so a NaN written again still counts as unchanged.
            if (_alpha.Equals(value)) return;
            _alpha = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }

    /// <summary>When false, buttons in the subtree take no clicks.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            GameObject?.World.Ui.NoteLayoutChange();
        }
    }
}
