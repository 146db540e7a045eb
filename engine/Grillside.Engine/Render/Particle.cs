using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>One live particle: world position, velocity, age and lifetime in seconds, colour and size.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Color4 Color;
    public float Size;
}
