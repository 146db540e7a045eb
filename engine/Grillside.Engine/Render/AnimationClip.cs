using Grillside.Engine.Scene;

namespace Grillside.Engine.Render;

/// <summary>A named animation: tracks of bone poses over <see cref="Length"/> seconds, looping or played once.</summary>
public sealed class AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimationTrack> Tracks { get; } = tracks;

    /// <summary>Poses the bones under <paramref name="root"/> as they stand <paramref name="seconds"/> into
    /// the clip; a track whose bone path leads nowhere is skipped.</summary>
    public void Pose(GameObject root, float seconds)
    {
        // Indexed rather than enumerated: the clip is posed every frame and an interface enumerator allocates.
        var tracks = Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var bone = root.ChildAtPath(track.Path);
            if (bone is null) continue;
            var (pos, euler) = track.Sample(seconds);
            bone.LocalPosition = pos;
            bone.LocalEulerAngles = euler;
        }
    }
}
