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
            position = Vector3.Lerp(a.Position, b.Position, t);
            euler = Vector3.Lerp(a.Euler, b.Euler, t);
            return;
        }
        position = keys[^1].Position;
        euler = keys[^1].Euler;
    }
}
