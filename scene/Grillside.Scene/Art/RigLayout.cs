using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>
/// The character skeleton: bone order, names, rest positions (rest rotations are all zero) and the
/// child-index paths the animator uses. The figure is ~30 tall, stands on y = 0 and faces +z; its
/// left side is +x.
/// </summary>
public static class RigLayout
{
    /// <summary>Bones in creation order: a parent always comes before its children, siblings in child-index order.</summary>
    public static IReadOnlyList<BoneEntry> Bones { get; } =
    [
        new(Bone.Armature, null, "Armature", Vector3.Zero),
        new(Bone.Hips, Bone.Armature, "Hips", new(0, 10.4f, 0)),
        new(Bone.LeftLeg, Bone.Hips, "LeftLeg", new(1.75f, -0.6f, 0)),
        new(Bone.LeftLowerLeg, Bone.LeftLeg, "LeftLowerLeg", new(0, -4.9f, 0)),
        new(Bone.LeftFoot, Bone.LeftLowerLeg, "LeftFoot", new(0, -4.5f, 0)),
        new(Bone.RightLeg, Bone.Hips, "RightLeg", new(-1.75f, -0.6f, 0)),
        new(Bone.RightLowerLeg, Bone.RightLeg, "RightLowerLeg", new(0, -4.9f, 0)),
        new(Bone.RightFoot, Bone.RightLowerLeg, "RightFoot", new(0, -4.5f, 0)),
        new(Bone.Spine, Bone.Hips, "Spine", new(0, 1.2f, 0)),
        new(Bone.Chest, Bone.Spine, "Chest", new(0, 2.5f, 0)),
        new(Bone.UpperChest, Bone.Chest, "UpperChest", new(0, 2.5f, 0)),
        new(Bone.Neck, Bone.UpperChest, "Neck", new(0, 3.0f, 0)),
        new(Bone.Head, Bone.Neck, "Head", new(0, 0.9f, 0)),
        new(Bone.LeftShoulder, Bone.UpperChest, "LeftShoulder", new(1.5f, 2.1f, 0)),
        new(Bone.LeftUpperArm, Bone.LeftShoulder, "LeftUpperArm", new(1.8f, 0, 0)),
        new(Bone.LeftLowerArm, Bone.LeftUpperArm, "LeftLowerArm", new(0, -4.1f, 0)),
        new(Bone.LeftHand, Bone.LeftLowerArm, "LeftHand", new(0, -4.3f, 0)),
        new(Bone.RightShoulder, Bone.UpperChest, "RightShoulder", new(-1.5f, 2.1f, 0)),
        new(Bone.RightUpperArm, Bone.RightShoulder, "RightUpperArm", new(-1.8f, 0, 0)),
        new(Bone.RightLowerArm, Bone.RightUpperArm, "RightLowerArm", new(0, -4.1f, 0)),
        new(Bone.RightHand, Bone.RightLowerArm, "RightHand", new(0, -4.3f, 0)),
    ];

    private static readonly Dictionary<Bone, BoneEntry> ByBone = Bones.ToDictionary(b => b.Bone);
    private static readonly Dictionary<Bone, int[]> FromArmature = BuildPaths();

    /// <summary>The entry of <paramref name="bone"/>.</summary>
    public static BoneEntry Entry(Bone bone) => ByBone[bone];

    /// <summary>The rest (authored) local position of <paramref name="bone"/>, units.</summary>
    public static Vector3 Rest(Bone bone) => ByBone[bone].Rest;

    /// <summary>Child indices from the character's root object to <paramref name="bone"/>.</summary>
    public static int[] Path(Bone bone, bool extraWrapper)
    {
        int[] prefix = extraWrapper ? [0, 0] : [0];
        return [.. prefix, .. FromArmature[bone]];
    }

    private static Dictionary<Bone, int[]> BuildPaths()
    {
        var paths = new Dictionary<Bone, int[]> { [Bone.Armature] = [] };
        var childCount = new Dictionary<Bone, int>();
        foreach (var entry in Bones)
        {
            if (entry.Parent is not { } parent) continue;
            int index = childCount.GetValueOrDefault(parent);
            childCount[parent] = index + 1;
            paths[entry.Bone] = [.. paths[parent], index];
        }
        return paths;
    }
}
