using Grillside.Engine;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Art;

/// <summary>
/// Builds a jointed cartoon customer (~30 tall, feet on y = 0, facing +z). Hierarchy, by child index:
/// root → [0] Armature (or [0] Model → [0] Armature) → [0] Hips → {[0] LeftLeg, [1] RightLeg, [2] Spine};
/// Spine → [0] Chest → [0] UpperChest → {[0] Neck → [0] Head, [1] LeftShoulder, [2] RightShoulder};
/// Shoulder → [0] UpperArm → [0] LowerArm → [0] Hand; Leg → [0] LowerLeg → [0] Foot.
/// Each body part's mesh renderer sits on its bone object; bones have no other children, so the
/// game may add its own (a tray under RightHand) after them.
/// </summary>
public static class CharacterRig
{
    /// <summary>Child path from the root to the right hand without the wrapper: 0,0,2,0,0,2,0,0,0.</summary>
    public static int[] RightHandPath(bool extraWrapper) => RigLayout.Path(Bone.RightHand, extraWrapper);

    public static GameObject Build(World world, GameObject? parent, string name, CharacterLook look, bool extraWrapper)
    {
        var root = world.CreateObject(name, parent);
        var top = extraWrapper ? world.CreateObject("Model", root) : root;
        var material = new Material($"{name}-body", Color4.White);
        var meshes = BodyMeshes(look);
        var objects = new Dictionary<Bone, GameObject>();
        foreach (var entry in RigLayout.Bones)
        {
            var owner = entry.Parent is { } p ? objects[p] : top;
            var bone = world.CreateObject(entry.Name, owner);
            bone.LocalPosition = entry.Rest;
            objects[entry.Bone] = bone;
            if (meshes.TryGetValue(entry.Bone, out var mesh))
            {
                var renderer = bone.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = material;
            }
        }
        return root;
    }

    // Built once per look (a record, compared by value), so every scene load reuses the same meshes.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<CharacterLook, Dictionary<Bone, Mesh>> MeshesByLook = new();

    private static Dictionary<Bone, Mesh> BodyMeshes(CharacterLook look) => MeshesByLook.GetOrAdd(look, BuildBodyMeshes);

    private static Dictionary<Bone, Mesh> BuildBodyMeshes(CharacterLook look)
    {
        var upperArm = CharacterLimbMeshes.UpperArm(look);
        var lowerArm = CharacterLimbMeshes.LowerArm(look);
        var hand = CharacterLimbMeshes.Hand(look);
        var thigh = CharacterLimbMeshes.Thigh(look);
        var shin = CharacterLimbMeshes.Shin(look);
        var foot = CharacterLimbMeshes.Foot(look);
        return new Dictionary<Bone, Mesh>
        {
            [Bone.Hips] = CharacterTorsoMeshes.Pelvis(look),
            [Bone.Spine] = CharacterTorsoMeshes.Belly(look),
            [Bone.Chest] = CharacterTorsoMeshes.Chest(look),
            [Bone.UpperChest] = CharacterTorsoMeshes.Shoulders(look),
            [Bone.Neck] = CharacterTorsoMeshes.Neck(look),
            [Bone.Head] = CharacterHeadMesh.Build(look),
            [Bone.LeftUpperArm] = upperArm,
            [Bone.RightUpperArm] = upperArm,
            [Bone.LeftLowerArm] = lowerArm,
            [Bone.RightLowerArm] = lowerArm,
            [Bone.LeftHand] = hand,
            [Bone.RightHand] = hand,
            [Bone.LeftLeg] = thigh,
            [Bone.RightLeg] = thigh,
            [Bone.LeftLowerLeg] = shin,
            [Bone.RightLowerLeg] = shin,
            [Bone.LeftFoot] = foot,
            [Bone.RightFoot] = foot,
        };
    }
}
