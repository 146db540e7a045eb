using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>A pose of one bone at a time (seconds from the clip's start): local position and local Euler angles in degrees.</summary>
public readonly record struct Keyframe(float Time, Vector3 Position, Vector3 Euler);
