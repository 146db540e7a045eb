namespace Grillside.Engine.Input;

/// <summary>The keyboard keys the game listens to. The host maps its own key codes onto these; others are not reported.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    P,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
}
