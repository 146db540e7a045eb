using System.Numerics;
using Grillside.Engine.Input;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// Routes pointer presses to the UI: a press over a pointer-blocking image or a button belongs to
/// the UI and reaches no collider. A press on a clickable button selects it; the release over the
/// same button clicks it (runs its operation).
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private UiButton? _pressed;
    private readonly List<UiNode> _layout = new();
    private readonly UiLayoutCache _cache = new();
    private readonly List<UiNode> _inputLayout = new();
    private readonly UiLayoutCache _inputCache = new();
    private bool _inInput;
    private bool _inputLayoutValid;

    internal UiSystem(World world) => _world = world;

    /// <summary>Moves on whenever a value the layout reads off a rectangle, canvas or group changes.</summary>
    internal long LayoutChanges { get; private set; }

    internal void NoteLayoutChange() => LayoutChanges++;

    /// <summary>The UI object selected last (the button just pressed).</summary>
    public GameObject? Selected { get; set; }

    /// <summary>The layout of the current frame, in draw order (recomputed on each call, into one
    /// list this system reuses: read it before asking again).</summary>
    public List<UiNode> Layout()
    {
        UiLayout.Compute(_world, _world.Screen.Size, _layout, _cache);
        return _layout;
    }

    /// <summary>The layout node of an object, if it is shown this frame.</summary>
    public UiNode? NodeOf(GameObject o) => Find(Layout(), o);

    private static UiNode? Find(List<UiNode> layout, GameObject o)
    {
        foreach (var n in layout)
            if (n.Object == o) return n;
        return null;
    }

    // Pointer dispatch and button states share one layout, made again only after game code ran.
    internal void BeginInput()
    {
        _inInput = true;
        _inputLayoutValid = false;
    }

    internal void EndInput() => _inInput = false;

    internal void InvalidateInput() => _inputLayoutValid = false;

    private List<UiNode> InputLayout()
    {
        if (!_inInput) return Layout();
        if (!_inputLayoutValid)
        {
            UiLayout.Compute(_world, _world.Screen.Size, _inputLayout, _inputCache);
            _inputLayoutValid = true;
        }
        return _inputLayout;
    }

    /// <summary>Handles a press; true when the UI took it.</summary>
    internal bool Press(Vector2 position)
    {
        var layout = InputLayout();
        var hit = TopmostBlocking(layout, position);
        if (hit is null) return false;
        var button = ButtonOf(hit.Object);
        if (button is not null && Clickable(button, layout))
        {
            _pressed = button;
            Selected = button.GameObject;
        }
        return true;
    }

    /// <summary>Handles a release: clicks the pressed button when the pointer is still over it.</summary>
    internal void Release(Vector2 position)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null) return;
        var layout = InputLayout();
        var hit = TopmostBlocking(layout, position);
        if (hit is null || ButtonOf(hit.Object) != pressed || !Clickable(pressed, layout)) return;
        _world.Guard(pressed, pressed.BoundOperation, pressed.Click);
        InvalidateInput();
    }

    /// <summary>
    /// Clicks, for each key pressed this frame in order, the topmost button that has it as a shortcut and
    /// that a click at its centre would reach: a covered or hidden button takes no key.
    /// </summary>
    internal void DispatchKeys(KeyInput keys)
    {
        var pressed = keys.Pressed;
        for (int k = 0; k < pressed.Count; k++)
        {
            var layout = Layout();
            for (int i = layout.Count - 1; i >= 0; i--)
            {
                var b = layout[i].Object.GetComponent<UiButton>();
                if (b is null || !b.HasShortcut(pressed[k]) || !Clickable(b, layout)) continue;
                var top = TopmostBlocking(layout, layout[i].Rect.Center);
                if (top is null || ButtonOf(top.Object) != b) continue;
                Selected = b.GameObject;
                _world.Guard(b, b.BoundOperation, b.Click);
                break;
            }
        }
    }

    /// <summary>Sets each button's drawing state from the pointer.</summary>
    internal void UpdateStates(PointerInput pointer)
    {
        var layout = InputLayout();
        var hover = TopmostBlocking(layout, pointer.Position);
        var hoverButton = hover is null ? null : ButtonOf(hover.Object);
        foreach (var n in layout)
        {
            var b = n.Object.GetComponent<UiButton>();
            if (b is null) continue;
            b.State = !(b.Interactable && b.Enabled && b.GameObject.ActiveInHierarchy && n.Interactable) ? UiButtonState.Disabled
                : b == _pressed && pointer.IsHeld ? UiButtonState.Pressed
                : b == hoverButton ? UiButtonState.Hovered
                : UiButtonState.Normal;
        }
    }

    private static UiNode? TopmostBlocking(List<UiNode> layout, Vector2 p)
    {
        for (int i = layout.Count - 1; i >= 0; i--)
        {
            var n = layout[i];
            if (!n.Rect.Contains(p)) continue;
            var img = n.Object.GetComponent<UiImage>();
            if ((img is not null && img.Enabled && img.BlocksPointer) || n.Object.GetComponent<UiButton>() is not null) return n;
        }
        return null;
    }

    private static UiButton? ButtonOf(GameObject o)
    {
        for (GameObject? p = o; p is not null; p = p.Parent)
            if (p.GetComponent<UiButton>() is { } b) return b;
        return null;
    }

    private static bool Clickable(UiButton b, List<UiNode> layout)
    {
        if (!b.Interactable || !b.Enabled || !b.GameObject.ActiveInHierarchy) return false;
        var node = Find(layout, b.GameObject);
        return node is not null && node.Interactable;
    }
}
