using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.Scene.Building;

/// <summary>
/// The three characters across the counter at their spots ("characterPos" children 0 to 2).
/// Characters 0 and 2 can be the customer (their right hands at the child paths the director
/// follows; character 2's rig sits behind one extra wrapper); character 1 stands by.
/// Each carries an animator with the idle, reach, eat and two cheer clips.
/// </summary>
internal static class CharacterBuilder
{
    /// <summary>Rig units to world units: the rig is about 30 tall, a grown-up here about 34.</summary>
    private const float Scale = 1.15f;

    public static Crowd Build(SceneKit kit)
    {
        var spots = kit.Node("characterPos", null, Vector3.Zero);
        for (int i = 0; i < 3; i++) kit.Node($"Spot{i}", spots, Layout.CharacterSpots[i]);
        var characters = new GameObject[3];

        CharacterLook[] looks = [CharacterLook.Customer1, CharacterLook.Customer1 with { Shirt = Palette.Leaf, Hat = false }, CharacterLook.Customer2];
        for (int i = 0; i < 3; i++)
        {
            bool wrapper = i == 2;
            var c = CharacterRig.Build(kit.World, null, $"Character{i}", looks[i], wrapper);
            c.Position = Layout.CharacterSpots[i];
            c.LocalScale = new Vector3(Scale);
            var animator = c.AddComponent<Animator>();
            var clips = CharacterClips.For(wrapper);
            animator.Idle = clips["Idle"];
            foreach (var trigger in new[] { "Pick", "Hit", "Happy", "Happy1" })
                animator.AddState(trigger, clips[trigger], holdLastPose: trigger is "Pick" or "Hit");
            characters[i] = c;
        }
        return new Crowd(spots, characters);
    }
}
