using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>The keyframes of one bone, addressed from the animator's object by a path of child indices.</summary>
public sealed class AnimationTrack
{
    // Held as an array: the track is sampled every frame, and indexing an array through its
    // read-only list interface costs an interface call per key.
    private readonly Keyframe[] _keys;

    public AnimationTrack(int[] path, IReadOnlyList<Keyframe> keys)
    {
        Path = path;
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public int[] Path { get; }

    /// <summary>Keys in increasing time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The pose at <paramref name="time"/>, eased between neighbouring keys (smoothstep).</summary>
    public (Vector3 Position, Vector3 Euler) Sample(float time)
    {
        Sample(time, out var position, out var euler);
        return (position, euler);
    }

    // Vector3.Lerp's arithmetic, a fused multiply-add where the processor has one (as System.Numerics'
    // estimate picks it), so the same bits (RotationsTests compares them). Every bone of every animator
    // is sampled every frame, and compiled ahead of time Vector3.Lerp is a call into another assembly.
    private static readonly bool Fused = System.Runtime.Intrinsics.X86.Fma.IsSupported || System.Runtime.Intrinsics.Arm.AdvSimd.IsSupported;

    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        float u = 1f - t;
        return Fused
            ? new Vector3(MathF.FusedMultiplyAdd(a.X, u, b.X * t), MathF.FusedMultiplyAdd(a.Y, u, b.Y * t), MathF.FusedMultiplyAdd(a.Z, u, b.Z * t))
            : new Vector3(a.X * u + b.X * t, a.Y * u + b.Y * t, a.Z * u + b.Z * t);
    }

    internal void Sample(float time, out Vector3 position, out Vector3 euler)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            position = euler = Vector3.Zero;
            return;
        }
        if (time <= keys[0].Time)
        {
            position = keys[0].Position;
            euler = keys[0].Euler;
            return;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            ref readonly var b = ref keys[i];
            if (time > b.Time) continue;
            ref readonly var a = ref keys[i - 1];
            float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            t = t * t * (3f - 2f * t);
            position = Lerp(a.Position, b.Position, t);
            euler = Lerp(a.Euler, b.Euler, t);
            return;
        }
        position = keys[^1].Position;
        euler = keys[^1].Euler;
    }
}
