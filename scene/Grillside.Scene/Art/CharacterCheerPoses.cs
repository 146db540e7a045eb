using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>Key poses of the second cheer: fist pumps, a hop-spin with arms out, and claps.</summary>
internal static class CharacterCheerPoses
{
    /// <summary>Right fist straight up, left fist tucked at the chest, leaning to the right.</summary>
    public static CharacterPose PumpUp { get; } = CharacterPoses.Stand
        .With(Bone.RightUpperArm, -165, 0, -8).With(Bone.RightLowerArm, -25)
        .With(Bone.LeftUpperArm, -35, 0, 12).With(Bone.LeftLowerArm, -95)
        .With(Bone.Spine, 0, 0, 6).With(Bone.Hips, 0, 0, -2, new Vector3(0.5f, 0, 0)).With(Bone.Head, -8, 0, 6);

    /// <summary>The pump pulled down to shoulder height.</summary>
    public static CharacterPose PumpDown { get; } = PumpUp
        .With(Bone.RightUpperArm, -105, 0, -12).With(Bone.RightLowerArm, -75)
        .With(Bone.Spine, 4, 0, 3).With(Bone.Head, 4, 0, 3);

    /// <summary>Arms out like a plane for the spin; <paramref name="yaw"/> is the whole body's turn, <paramref name="lift"/> the hop.</summary>
    public static CharacterPose Spin(float yaw, float lift) => CharacterPoses.Stand
        .With(Bone.Armature, 0, yaw, 0, new Vector3(0, lift, 0))
        .With(Bone.LeftUpperArm, 0, 0, 82).With(Bone.RightUpperArm, 0, 0, -82)
        .With(Bone.LeftLowerArm, 0, 0, 10).With(Bone.RightLowerArm, 0, 0, -10)
        .With(Bone.Head, -6);

    /// <summary>Hands together (or apart when <paramref name="closed"/> is false) in front of the chest, after the spin.</summary>
    public static CharacterPose Clap(bool closed) => CharacterPoses.Stand
        .With(Bone.Armature, 0, 360, 0)
        .With(Bone.LeftUpperArm, -62, 0, closed ? -26 : -6).With(Bone.RightUpperArm, -62, 0, closed ? 26 : 6)
        .With(Bone.LeftLowerArm, -38).With(Bone.RightLowerArm, -38)
        .With(Bone.Head, closed ? 4 : -4);
}
