using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>The settings of a particle emitter as one value, so each effect of the scene reads as a single declaration.</summary>
internal sealed record Emitter
{
    public float Rate { get; init; }
    public int Burst { get; init; }
    public float Speed { get; init; } = 2f;
    public float Spread { get; init; } = 25f;
    public float Gravity { get; init; } = 3f;
    public float Lifetime { get; init; } = 0.8f;
    public float Size { get; init; } = 0.15f;
    public float Radius { get; init; } = 0.05f;
    public Color4 Color { get; init; } = Color4.White;
    public bool PlayOnAwake { get; init; }
    public bool PlayWhenShown { get; init; }

    /// <summary>Adds a particle system with these settings to <paramref name="o"/>.</summary>
    public ParticleSystem AddTo(GameObject o)
    {
        var ps = o.AddComponent<ParticleSystem>();
        ps.Rate = Rate;
        ps.Burst = Burst;
        ps.Speed = Speed;
        ps.Spread = Spread;
        ps.Gravity = Gravity;
        ps.Lifetime = Lifetime;
        ps.Size = Size;
        ps.Radius = Radius;
        ps.StartColor = Color;
        ps.PlayOnAwake = PlayOnAwake;
        ps.PlayWhenShown = PlayWhenShown;
        return ps;
    }
}
