namespace Grillside.Engine.Ui;

/// <summary>How a button is drawn this frame.</summary>
public enum UiButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
