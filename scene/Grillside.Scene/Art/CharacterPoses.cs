using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>
/// Named key poses for the customer clips. Angle reminders for this rig (limbs hang along −y):
/// negative pitch swings an arm or leg forwards (+z); positive roll lifts the left arm outwards and
/// brings the right arm inwards; positive pitch bends the spine or nods the head forwards.
/// </summary>
internal static class CharacterPoses
{
    /// <summary>Relaxed standing: arms a little away from the body, elbows soft.</summary>
    public static CharacterPose Stand { get; } = CharacterPose.Rest
        .With(Bone.LeftUpperArm, 0, 0, 6).With(Bone.RightUpperArm, 0, 0, -6)
        .With(Bone.LeftLowerArm, -10).With(Bone.RightLowerArm, -10);

    /// <summary>Breathing in, swaying to the other side.</summary>
    public static CharacterPose Breathe { get; } = Stand
        .With(Bone.Hips, 0, 0, 1.5f, new Vector3(0.15f, 0, 0))
        .With(Bone.UpperChest, -2, 0, 0, new Vector3(0, 0.15f, 0))
        .With(Bone.LeftUpperArm, 0, 0, 9).With(Bone.RightUpperArm, 0, 0, -9)
        .With(Bone.Head, -3, 0, 3);

    /// <summary>The start of the idle sway (and its loop point).</summary>
    public static CharacterPose Exhale { get; } = Stand
        .With(Bone.Hips, 0, 0, -1.5f, new Vector3(-0.15f, 0, 0))
        .With(Bone.UpperChest, 0)
        .With(Bone.Head, 1, 0, -2);

    /// <summary>
    /// Holding a tray in front at belly height: the right forearm points forwards and the hand is
    /// turned back so its frame is level (pitches −25, −65, +90 add up to zero).
    /// </summary>
    public static CharacterPose Hold { get; } = Stand
        .With(Bone.RightUpperArm, -25).With(Bone.RightLowerArm, -65).With(Bone.RightHand, 90)
        .With(Bone.LeftUpperArm, 0, 0, 8);

    /// <summary>Leaning in, right arm stretched forwards and down to counter height.</summary>
    public static CharacterPose Reach { get; } = Stand
        .With(Bone.Spine, 8).With(Bone.Chest, 6).With(Bone.Head, 10)
        .With(Bone.RightUpperArm, -62, 0, 6).With(Bone.RightLowerArm, -12).With(Bone.RightHand, 20)
        .With(Bone.LeftUpperArm, 6, 0, 12);

    /// <summary>Fingers closing on the tray.</summary>
    public static CharacterPose Grab { get; } = Reach.With(Bone.RightLowerArm, -24).With(Bone.RightHand, 40);

    /// <summary>Food at the mouth: the right hand keeps the tray level while the left hand is raised and
    /// brought inwards, head leaning in.</summary>
    public static CharacterPose Bite { get; } = Hold
        .With(Bone.LeftUpperArm, -70, 0, -38).With(Bone.LeftLowerArm, -105).With(Bone.LeftHand, 70)
        .With(Bone.Chest, 4).With(Bone.Head, 10);

    /// <summary>The bite's head bob.</summary>
    public static CharacterPose Chomp { get; } = Bite.With(Bone.Head, 18, 0, 2).With(Bone.Chest, 7);

    /// <summary>Chewing between bites, tray lowered, head tilted happily.</summary>
    public static CharacterPose Chew { get; } = Hold.With(Bone.Head, -5, 0, 5).With(Bone.Chest, -2);

    /// <summary>Knees bent before or after a jump.</summary>
    public static CharacterPose Crouch { get; } = Stand
        .With(Bone.Hips, 0, 0, 0, new Vector3(0, -1.6f, 0)).With(Bone.Spine, 10)
        .With(Bone.LeftLeg, -38).With(Bone.RightLeg, -38)
        .With(Bone.LeftLowerLeg, 62).With(Bone.RightLowerLeg, 62)
        .With(Bone.LeftFoot, -24).With(Bone.RightFoot, -24)
        .With(Bone.LeftUpperArm, 22, 0, 14).With(Bone.RightUpperArm, 22, 0, -14);

    /// <summary>Both arms thrown up in a V, looking up.</summary>
    public static CharacterPose ArmsUp { get; } = CharacterPose.Rest
        .With(Bone.LeftUpperArm, -10, 0, 150).With(Bone.RightUpperArm, -10, 0, -150)
        .With(Bone.LeftLowerArm, -20).With(Bone.RightLowerArm, -20)
        .With(Bone.Head, -12).With(Bone.Spine, -5);

    /// <summary>The top of the jump: lifted 4.5, legs tucked, arms up.</summary>
    public static CharacterPose Air { get; } = Stand.Over(ArmsUp)
        .With(Bone.Armature, 0, 0, 0, new Vector3(0, 4.5f, 0))
        .With(Bone.LeftLeg, -20).With(Bone.RightLeg, -12)
        .With(Bone.LeftLowerLeg, 40).With(Bone.RightLowerLeg, 28)
        .With(Bone.LeftFoot, -12).With(Bone.RightFoot, -10);

    /// <summary>Landing: crouched with the arms still up.</summary>
    public static CharacterPose Land { get; } = Crouch.Over(ArmsUp).With(Bone.Spine, 6);

    /// <summary>Standing cheer with the arms waving up high.</summary>
    public static CharacterPose Cheer { get; } = Stand.Over(ArmsUp);

    /// <summary>The cheer's wave: arms a little wider, head tipped.</summary>
    public static CharacterPose CheerWave { get; } = Cheer
        .With(Bone.LeftUpperArm, -10, 0, 130).With(Bone.RightUpperArm, -10, 0, -130).With(Bone.Head, -8, 0, 6);
}
