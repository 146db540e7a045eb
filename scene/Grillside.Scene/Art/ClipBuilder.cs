using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Turns a list of timed poses into an animation clip: every bone named by any pose gets a track
/// with a key at every pose time, in absolute local values (rest positions where not moved).
/// </summary>
internal sealed class ClipBuilder(string name, float length, bool loop)
{
    private readonly List<(float Time, CharacterPose Pose)> _keys = new();

    public ClipBuilder Key(float seconds, CharacterPose pose)
    {
        _keys.Add((seconds, pose));
        return this;
    }

    public AnimationClip Build(bool extraWrapper)
    {
        var bones = _keys.SelectMany(k => k.Pose.Bones).Distinct().OrderBy(b => b).ToList();
        var tracks = bones.Select(bone => new AnimationTrack(
            RigLayout.Path(bone, extraWrapper),
            _keys.Select(k => new Keyframe(k.Time, k.Pose.Position(bone), k.Pose.Euler(bone))).ToArray())).ToArray();
        return new AnimationClip(name, length, loop, tracks);
    }
}
