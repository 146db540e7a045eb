using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>
/// A pose: for some bones, a local rotation (Euler degrees) and an offset from the rest position
/// (units). Bones it does not name stay at rest. Immutable: <see cref="With"/> returns a copy.
/// </summary>
public sealed class CharacterPose
{
    private readonly Dictionary<Bone, (Vector3 Euler, Vector3 Offset)> _bones;

    private CharacterPose(Dictionary<Bone, (Vector3, Vector3)> bones) => _bones = bones;

    /// <summary>Every bone at rest.</summary>
    public static CharacterPose Rest { get; } = new(new Dictionary<Bone, (Vector3, Vector3)>());

    /// <summary>The bones this pose names.</summary>
    public IEnumerable<Bone> Bones => _bones.Keys;

    /// <summary>A copy with <paramref name="bone"/> turned to (pitch, yaw, roll) degrees and moved by <paramref name="offset"/> from rest.</summary>
    public CharacterPose With(Bone bone, float pitch, float yaw = 0, float roll = 0, Vector3? offset = null)
    {
        var copy = new Dictionary<Bone, (Vector3, Vector3)>(_bones) { [bone] = (new Vector3(pitch, yaw, roll), offset ?? Vector3.Zero) };
        return new CharacterPose(copy);
    }

    /// <summary>A copy with <paramref name="bone"/> moved by <paramref name="offset"/>, keeping its rotation.</summary>
    public CharacterPose Moved(Bone bone, Vector3 offset)
    {
        var e = Euler(bone);
        return With(bone, e.X, e.Y, e.Z, offset);
    }

    /// <summary>A copy whose bones from <paramref name="other"/> override this pose's.</summary>
    public CharacterPose Over(CharacterPose other)
    {
        var copy = new Dictionary<Bone, (Vector3, Vector3)>(_bones);
        foreach (var (k, v) in other._bones) copy[k] = v;
        return new CharacterPose(copy);
    }

    public Vector3 Euler(Bone bone) => _bones.TryGetValue(bone, out var v) ? v.Euler : Vector3.Zero;

    public Vector3 Offset(Bone bone) => _bones.TryGetValue(bone, out var v) ? v.Offset : Vector3.Zero;

    /// <summary>The absolute local position of <paramref name="bone"/> in this pose.</summary>
    public Vector3 Position(Bone bone) => RigLayout.Rest(bone) + Offset(bone);
}
