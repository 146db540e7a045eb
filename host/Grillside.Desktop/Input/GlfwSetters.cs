namespace Grillside.Desktop.Input;

/// <summary>
/// Where GLFW's functions that <see cref="GlfwInputHook"/> calls lie in memory, each checked against raylib's
/// library file, or why they could not be trusted (<see cref="Problem"/>, the addresses then zero).
/// </summary>
internal sealed record GlfwSetters(nint CurrentContext, nint MouseButton, nint Key, nint CursorPos, string? Problem)
{
    public static GlfwSetters Unusable(string problem) => new(0, 0, 0, 0, problem);
}
