/*
 * Builds the rig with and without its wrapper level and compares it with the child-index paths
 * that animation and hand lookups rely on. The first mismatch throws, so later checks can assume
 * the earlier ones held. Each rig is destroyed before the next is built.
 */
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Fails loudly when the character hierarchy does not put the bones where the game looks for them.</summary>
internal static class RigCheck
{
    /// <summary>
    /// Written out instead of taken from CharacterRig, so a change made to both the hierarchy and
    /// RightHandPath still fails here. The steps are child indices from the root: Armature, Hips,
    /// Spine (2), down to UpperChest, RightShoulder (2), then the arm to the hand.
    /// </summary>
    private static readonly int[] RightHandPlain = [0, 0, 2, 0, 0, 2, 0, 0, 0];
    /// <summary>
    /// The plain path with one more 0 in front, for the Model level that wraps the armature.
    /// </summary>
    private static readonly int[] RightHandWrapped = [0, 0, 0, 2, 0, 0, 2, 0, 0, 0];

    public static void Run()
    {
        var world = new World(new WorldOptions());
        foreach (var wrapped in new[] { false, true })
        {
            var root = CharacterRig.Build(world, null, "check", CharacterLook.Customer1, wrapped);
            var literal = wrapped ? RightHandWrapped : RightHandPlain;
            Expect(root.ChildAtPath(literal)?.Name == "RightHand", $"RightHand not at {string.Join(",", literal)} (wrapper {wrapped})");
            Expect(CharacterRig.RightHandPath(wrapped).SequenceEqual(literal), "CharacterRig.RightHandPath disagrees with the hierarchy");
            Expect(root.ChildAtPath(0)?.Name == (wrapped ? "Model" : "Armature"), "first child");
            var armature = wrapped ? root.ChildAtPath(0, 0) : root.ChildAtPath(0);
            Expect(armature?.Name == "Armature", "Armature");
            // The null-forgiving operator holds because the Expect above throws when the armature
            // is missing; keep that order.
            var hips = armature!.GetChild(0);
            Expect(hips.Name == "Hips" && hips.GetChild(0).Name == "LeftLeg" && hips.GetChild(1).Name == "RightLeg" && hips.GetChild(2).Name == "Spine", "Hips children");
            // Goes through Spine (child 2) and two first children, the same middle part as in the
            // right-hand paths.
            var upper = hips.ChildAtPath(2, 0, 0);
            Expect(upper?.Name == "UpperChest", "UpperChest");
            Expect(upper!.GetChild(0).Name == "Neck" && upper.GetChild(1).Name == "LeftShoulder" && upper.GetChild(2).Name == "RightShoulder", "UpperChest children");
            Expect(upper.ChildAtPath(1, 0, 0, 0)?.Name == "LeftHand", "LeftHand");
            // Covers the whole path of every track, since ClipSampler skips a track whose bone is
            // missing and the error would show only as a limb that does not move.
            foreach (var clip in CharacterClips.For(wrapped).Values)
                foreach (var track in clip.Tracks)
                    Expect(root.ChildAtPath(track.Path) is not null, $"clip {clip.Name} track {string.Join(",", track.Path)} finds no bone");
            // The clips that CharacterStage looks up by name; a missing one is reported here
            // instead of failing during a stage build.
            foreach (var name in new[] { "Idle", "Pick", "Hit", "Happy", "Happy1" })
                Expect(CharacterClips.For(wrapped).ContainsKey(name), $"clip {name}");
            root.Destroy();
        }
        Console.WriteLine("rig check passed");
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Character rig check failed: " + what);
    }
}
