using System.Numerics;

namespace Grillside.Scene.Art;

/// <summary>One bone of the rig: its parent (null: the model root), object name and rest position relative to the parent, units.</summary>
public sealed record BoneEntry(Bone Bone, Bone? Parent, string Name, Vector3 Rest);
