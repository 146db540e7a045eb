using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Building;

/// <summary>The stall: the counter the stations stand on, its awning, and the pavement around it.</summary>
internal static class StallBuilder
{
    public static void Build(SceneKit kit, KitchenRefs refs)
    {
        var stall = kit.Node("Stall", null, Vector3.Zero);
        var counter = MeshCache.Get("counter", CounterMesh);
        kit.Mesh("Counter", stall, counter, kit.Painted, Layout.Counter);
        var awning = MeshCache.Get("awning", AwningMesh);
        kit.Mesh("Awning", stall, awning, kit.Painted, new Vector3(90, Layout.Ground, Layout.CounterZ));
        _ = refs;
    }

    private static Mesh CounterMesh()
    {
        var wood = Color4.Hex("#C98B55");
        var dark = Color4.Hex("#A86B3C");
        float h = Layout.CounterTop - Layout.Ground;
        var b = new MeshBuilder();
        b.Box(SceneKit.At(0, -0.5f, 0), new Vector3(44, 1, 11), wood);
        b.Box(SceneKit.At(0, -h / 2 - 0.5f, -0.5f), new Vector3(42, h - 1, 9), dark);
        for (int i = -4; i <= 4; i++)
            b.Box(SceneKit.At(i * 4.8f, -h / 2 - 0.5f, -5.1f), new Vector3(0.6f, h - 1.5f, 0.4f), wood);
        return b.Build("counter");
    }

    private static Mesh AwningMesh()
    {
        var b = new MeshBuilder();
        var post = Color4.Hex("#F4F1E8");
        foreach (var x in new[] { -21.5f, 21.5f })
            foreach (var z in new[] { -5.5f, 8f })
                b.Cylinder(SceneKit.At(x, 21, z), 0.5f, 0.5f, 42, 8, post);
        for (int i = 0; i < 11; i++)
        {
            var c = i % 2 == 0 ? Color4.Hex("#E8574A") : Color4.Hex("#FFF4DF");
            b.Box(SceneKit.At(-20 + i * 4, 42.5f, 1.25f), new Vector3(4, 1, 16), c);
        }
        return b.Build("awning");
    }
}
