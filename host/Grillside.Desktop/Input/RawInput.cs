namespace Grillside.Desktop.Input;

/// <summary>One button or key event as the window system reported it: a GLFW mouse button or key code,
/// down or up, and for the mouse the cursor's window position at that moment.</summary>
internal readonly record struct RawInput(bool IsKey, int Code, bool Down, float X, float Y);
