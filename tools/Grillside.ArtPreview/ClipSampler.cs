using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.ArtPreview;

/// <summary>Poses a rig at one moment of a clip, the way the engine's animator applies it.</summary>
internal static class ClipSampler
{
    public static void Apply(GameObject root, AnimationClip clip, float seconds)
    {
        foreach (var track in clip.Tracks)
        {
            var bone = root.ChildAtPath(track.Path);
            if (bone is null) continue;
            var (pos, euler) = track.Sample(seconds);
            bone.LocalPosition = pos;
            bone.LocalEulerAngles = euler;
        }
    }
}
