using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>The keyframes of one bone, addressed from the animator's object by a path of child indices.</summary>
public sealed class AnimationTrack(int[] path, IReadOnlyList<Keyframe> keys)
{
    public int[] Path { get; } = path;

    /// <summary>Keys in increasing time order.</summary>
    public IReadOnlyList<Keyframe> Keys { get; } = keys.OrderBy(k => k.Time).ToArray();

    /// <summary>The pose at <paramref name="time"/>, eased between neighbouring keys (smoothstep).</summary>
    public (Vector3 Position, Vector3 Euler) Sample(float time)
    {
        if (Keys.Count == 0) return (Vector3.Zero, Vector3.Zero);
        if (time <= Keys[0].Time) return (Keys[0].Position, Keys[0].Euler);
        for (int i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time > b.Time) continue;
            var a = Keys[i - 1];
            float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
            t = t * t * (3f - 2f * t);
            return (Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Euler, b.Euler, t));
        }
        var last = Keys[^1];
        return (last.Position, last.Euler);
    }
}
