using Grillside.Engine.Input;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Ui;

/// <summary>
/// A button: a click (press and release over it) selects it, then runs its bound operation.
/// Hidden or non-interactable buttons take no clicks (a non-interactable one still stops the press).
/// </summary>
public sealed class UiButton : Component
{
    private Action? _onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>A key that clicks the button while it could be clicked at its centre (shown, clickable, not covered).</summary>
    public Key Shortcut { get; set; }

    /// <summary>A second key that does the same.</summary>
    public Key SecondShortcut { get; set; }

    /// <summary>A third key that does the same (a panel's one way on takes Escape, its own letter and Enter).</summary>
    public Key ThirdShortcut { get; set; }

    /// <summary>True when <paramref name="key"/> is one of the button's shortcuts.</summary>
    public bool HasShortcut(Key key) => key != Key.None && (Shortcut == key || SecondShortcut == key || ThirdShortcut == key);

    /// <summary>The component and operation the button runs, for display and tests ("GameManager.Play").</summary>
    public string BoundOperation { get; private set; } = "";

    /// <summary>Binds the click to an operation of a component. Binding again replaces the old one.</summary>
    public void Bind(Component component, string operationName, Action operation)
    {
        BoundOperation = $"{component.GetType().Name}.{operationName}";
        _onClick = operation;
    }

    /// <summary>Binds the click to a free action (host-side buttons).</summary>
    public void Bind(string label, Action operation)
    {
        BoundOperation = label;
        _onClick = operation;
    }

    /// <summary>Runs the bound operation (the UI system calls this after selecting the button).</summary>
    internal void Click() => _onClick?.Invoke();

    /// <summary>The look the button should draw with.</summary>
    public UiButtonState State { get; internal set; }
}
