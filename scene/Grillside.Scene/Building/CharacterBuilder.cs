using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;

namespace Grillside.Scene.Building;

/// <summary>The three characters across the counter at their spots ("characterPos" children 0 to 2).
/// Characters 0 and 2 can be the customer; character 1 stands by.</summary>
internal static class CharacterBuilder
{
    public static void Build(SceneKit kit, KitchenRefs refs)
    {
        var spots = kit.Node("characterPos", null, Vector3.Zero);
        for (int i = 0; i < 3; i++) kit.Node($"Spot{i}", spots, Layout.CharacterSpots[i]);
        refs.CharacterSpots = spots;

        // Character 0 starts at spot 0 (the served spot) and character 2 at spot 2; arrangement 0 swaps them.
        int[] startSpot = [0, 1, 2];
        string[] shirts = ["#5AB4E5", "#6BBF59", "#E8574A"];
        for (int i = 0; i < 3; i++)
        {
            var c = kit.Node($"Character{i}", null, Layout.CharacterSpots[startSpot[i]]);
            var body = MeshCache.Get("body" + shirts[i], () => new MeshBuilder()
                .Cylinder(SceneKit.At(0, 12, 0), 3.2f, 2.8f, 14, 10, Color4.Hex(shirts[i]))
                .Sphere(SceneKit.At(0, 23, 0), 3.6f, 6, 10, Color4.Hex("#F2C7A5"))
                .Cylinder(SceneKit.At(-1.6f, 2.5f, 0), 1.2f, 1.2f, 5, 8, Color4.Hex("#4A5568"))
                .Cylinder(SceneKit.At(1.6f, 2.5f, 0), 1.2f, 1.2f, 5, 8, Color4.Hex("#4A5568"))
                .Build("body"));
            kit.Mesh("Body", c, body, kit.Painted, Vector3.Zero);
            refs.Characters[i] = c;
        }
    }
}
