using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Building;

/// <summary>The ground, the road behind the stall and the four cars driving on loops, each under a parent with its target.</summary>
internal static class StreetBuilder
{
    public static void Build(SceneKit kit, KitchenRefs refs)
    {
        var street = kit.Node("Street", null, Vector3.Zero);
        var ground = MeshCache.Get("ground", () => new MeshBuilder()
            .Box(SceneKit.At(0, -0.5f, 0), new Vector3(900, 1, 500), Color4.Hex("#8CCB6A")).Build("ground"));
        kit.Mesh("Ground", street, ground, kit.Painted, new Vector3(90, Layout.Ground, -60));
        var road = MeshCache.Get("road", RoadMesh);
        kit.Mesh("Road", street, road, kit.Painted, new Vector3(90, Layout.Ground, Layout.RoadZ));

        // Two lanes: cars 0 and 1 drive towards +x on the far lane, cars 2 and 3 towards −x on the near one.
        (float Lane, float From, float To, string Colour)[] cars =
        [
            (Layout.RoadZ - 16, -150, 330, "#E8574A"),
            (Layout.RoadZ - 16, -390, 330, "#5AB4E5"),
            (Layout.RoadZ + 16, 330, -150, "#F2B441"),
            (Layout.RoadZ + 16, 570, -150, "#7FC8A9"),
        ];
        for (int i = 0; i < 4; i++)
        {
            var (lane, from, to, colour) = cars[i];
            var lanePath = kit.Node($"CarLane{i}", street, new Vector3(0, Layout.Ground, lane));
            var mesh = MeshCache.Get("car" + colour, () => CarMesh(Color4.Hex(colour)));
            refs.Cars[i] = kit.Mesh($"car{i}", lanePath, mesh, kit.Painted, new Vector3(from, 0, 0), new Vector3(0, to > from ? 0 : 180, 0), new Vector3(4));
            refs.CarTargets[i] = kit.Node($"carPos{i}", lanePath, new Vector3(to, 0, 0));
        }
    }

    private static Mesh RoadMesh()
    {
        var b = new MeshBuilder();
        b.Box(SceneKit.At(0, 0.05f, 0), new Vector3(900, 0.1f, 70), Color4.Hex("#5B5F66"));
        b.Box(SceneKit.At(0, 0.4f, 39), new Vector3(900, 0.8f, 8), Color4.Hex("#D9D4C7"));
        b.Box(SceneKit.At(0, 0.4f, -39), new Vector3(900, 0.8f, 8), Color4.Hex("#D9D4C7"));
        for (int x = -440; x < 440; x += 40)
            b.Box(SceneKit.At(x, 0.12f, 0), new Vector3(18, 0.05f, 1.2f), Color4.Hex("#F4F1E8"));
        return b.Build("road");
    }

    private static Mesh CarMesh(Color4 body)
    {
        var b = new MeshBuilder();
        b.Box(SceneKit.At(0, 3, 0), new Vector3(20, 4, 9), body);
        b.Box(SceneKit.At(-1, 6.5f, 0), new Vector3(11, 3.4f, 8), body);
        b.Box(SceneKit.At(-1, 6.5f, 0), new Vector3(11.2f, 2.4f, 8.2f), Color4.Hex("#BFE6F5"));
        foreach (var x in new[] { -6f, 6f })
            foreach (var z in new[] { -4.3f, 4.3f })
                b.Cylinder(SceneKit.At(new Vector3(x, 1.8f, z), new Vector3(90, 0, 0)), 1.8f, 1.8f, 1.4f, 12, Color4.Hex("#2E2E33"));
        return b.Build("car");
    }
}
