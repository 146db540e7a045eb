using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Util;

namespace Grillside.Engine.Render;

/// <summary>
/// A simple particle emitter simulated on the frame clock: while playing it emits
/// <see cref="Rate"/> particles per second (plus <see cref="Burst"/> at each start) from its object's
/// position, in a cone around its local up axis; particles move, fall by <see cref="Gravity"/>, fade
/// out and die after their lifetime. Stopping ends emission; live particles finish their lives.
/// Directions, offsets and jitter come from the world's seeded random (its effects' stream), so a
/// seed replays the same particles and two emitters do not repeat each other.
/// </summary>
public sealed class ParticleSystem : Component
{
    // The engine's own list (see ValueList): aged in place every frame, compiled ahead of time.
    private ValueList<Particle> _particles = new();
    private double _emitDebt;

    public Color4 StartColor { get; set; } = Color4.White;

    public float Rate { get; set; } = 30f;

    public int Burst { get; set; }

    public float Lifetime { get; set; } = 0.8f;

    public float Speed { get; set; } = 2f;

    public float Size { get; set; } = 0.15f;

    /// <summary>Half-angle of the emission cone around local +Y, in degrees.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Radius of the disc particles start in.</summary>
    public float Radius { get; set; } = 0.05f;

    public bool PlayOnAwake { get; set; }

    /// <summary>Plays each time the object is shown again after being hidden.</summary>
    public bool PlayWhenShown { get; set; }

    private long _lastUpdateFrame = -10;

    /// <summary>Stops by itself after this many seconds of playing (0: plays until stopped).</summary>
    public float Duration { get; set; }

    public bool IsPlaying { get; private set; }

    public double PlayingFor { get; private set; }

    /// <summary>Particles emitted since creation.</summary>
    public long EmittedCount { get; private set; }

    public IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        Reserve();
        IsPlaying = true;
        PlayingFor = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Room for as many particles as can live at once (a burst, then the rate over the longest
    /// lifetime), taken when the scene is built so playing allocates nothing.</summary>
    private void Reserve() => _particles.EnsureCapacity(Burst + (int)MathF.Ceiling(Rate * Lifetime * 1.25f) + 2);

    protected internal override void Awake()
    {
        Reserve();
        if (PlayOnAwake) Play();
    }

    protected internal override void OnCloned()
    {
        _particles = _particles.Copy();
    }

    protected internal override void Update()
    {
        float dt = World.Time.Delta;
        long frame = World.Time.Frame;
        if (PlayWhenShown && _lastUpdateFrame != frame - 1) Play();
        _lastUpdateFrame = frame;
        if (IsPlaying)
        {
            PlayingFor += dt;
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1) { Emit(); _emitDebt -= 1; }
            if (Duration > 0 && PlayingFor >= Duration) IsPlaying = false;
        }
        if (_particles.Count > 0) Age(dt);
    }

    /// <summary>Ages and moves the particles in place, dropping the dead ones in one pass (the
    /// living keep their order).</summary>
    private void Age(float dt)
    {
        var particles = _particles;
        var fall = new Vector3(0, -Gravity * dt, 0);
        int kept = 0;
        int count = particles.Count;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            particles[kept++] = p;
        }
        if (kept < count) particles.Truncate(kept);
    }

    private void Emit()
    {
        var o = GameObject;
        float spread = float.DegreesToRadians(Spread);
        float yaw = World.Random.EffectValue() * MathF.Tau;
        float tilt = World.Random.EffectValue() * spread;
        var localDir = new Vector3(MathF.Sin(tilt) * MathF.Cos(yaw), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(yaw));
        var dir = Vector3.Transform(localDir, o.Rotation);
        float r = World.Random.EffectValue() * Radius;
        var offset = Vector3.Transform(new Vector3(r * MathF.Cos(yaw), 0, r * MathF.Sin(yaw)), o.Rotation);
        float jitter = 0.75f + 0.5f * World.Random.EffectValue();
        _particles.Add(new Particle
        {
            Position = o.Position + offset,
            Velocity = dir * Speed * jitter,
            Lifetime = Lifetime * jitter,
            Color = StartColor,
            Size = Size * jitter,
        });
        EmittedCount++;
    }
}
