using System.Numerics;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Render;

/// <summary>
/// One clip bound to one animator's object: the bone each track poses, found again only when the
/// hierarchy changes, and each track's last Euler angles with their rotation, so a bone that holds
/// its angles is not turned again.
/// </summary>
internal sealed class ClipBinding
{
    // The clip's tracks as an array: posed every frame, and a read-only list costs an interface call per track.
    private readonly AnimationTrack[] _tracks;
    private readonly GameObject?[] _bones;
    private readonly Vector3[] _euler;
    private readonly Quaternion[] _rotation;
    private readonly bool[] _hasRotation;
    private long _bonesVersion = -1;

    public ClipBinding(AnimationClip clip)
    {
        _tracks = clip.Tracks.ToArray();
        int n = _tracks.Length;
        _bones = new GameObject?[n];
        _euler = new Vector3[n];
        _rotation = new Quaternion[n];
        _hasRotation = new bool[n];
    }

    // Vector3's != (the same comparisons), which compiled ahead of time is a call into another assembly.
    private static bool Differ(Vector3 a, Vector3 b) => a.X != b.X || a.Y != b.Y || a.Z != b.Z;

    /// <summary>Poses the bones under <paramref name="root"/> as <see cref="AnimationClip.Pose"/> does.</summary>
    public void Pose(GameObject root, float seconds)
    {
        var tracks = _tracks;
        long version = root.World.Objects.Version;
        if (_bonesVersion != version)
        {
            for (int i = 0; i < _bones.Length; i++) _bones[i] = root.ChildAtPath(tracks[i].Path);
            _bonesVersion = version;
        }
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null) continue;
            tracks[i].Sample(seconds, out var position, out var euler);
            if (!_hasRotation[i] || Differ(_euler[i], euler))
            {
                _rotation[i] = Rotations.FromEuler(euler);
                _euler[i] = euler;
                _hasRotation[i] = true;
            }
            // A pose written again unchanged would only make the world poses below be worked out again.
            if (Differ(bone.LocalPosition, position)) bone.LocalPosition = position;
            var rotation = _rotation[i];
            var local = bone.LocalRotation;
            if (local.X != rotation.X || local.Y != rotation.Y || local.Z != rotation.Z || local.W != rotation.W) bone.LocalRotation = rotation;
        }
    }
}
