using System.Numerics;

namespace Grillside.Engine.Input;

/// <summary>A press (<see cref="Down"/> true) or release of the primary pointer at a screen point (pixels, origin top-left).</summary>
public readonly record struct PointerEvent(bool Down, Vector2 Position);
