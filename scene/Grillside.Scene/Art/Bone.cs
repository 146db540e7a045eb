namespace Grillside.Scene.Art;

/// <summary>The character's bones, in the order they are created (which fixes their child indices).</summary>
public enum Bone
{
    Armature,
    Hips,
    LeftLeg,
    LeftLowerLeg,
    LeftFoot,
    RightLeg,
    RightLowerLeg,
    RightFoot,
    Spine,
    Chest,
    UpperChest,
    Neck,
    Head,
    LeftShoulder,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightShoulder,
    RightUpperArm,
    RightLowerArm,
    RightHand,
}
