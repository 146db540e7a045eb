using System.Numerics;

namespace Grillside.Desktop.CommandLine;

/// <summary>A press and release of the pointer at <paramref name="Position"/> (window pixels, origin top-left)
/// once <paramref name="AtSeconds"/> seconds of game time have run.</summary>
public readonly record struct ScriptedClick(Vector2 Position, double AtSeconds);
