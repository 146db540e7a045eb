using System.Numerics;
using Grillside.Engine.Scene;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.Scene.Building;

/// <summary>The stall: the counter the stations stand on (on a plinth down to the street), its striped
/// awning, the sign and the gas bottle by the burner.</summary>
internal static class StallBuilder
{
    public static void Build(SceneKit kit)
    {
        var stall = kit.Node("Stall", null, Vector3.Zero);
        kit.Mesh("Counter", stall, MeshCache.Get("counter", StallMeshes.Counter), kit.Painted, Layout.Counter, scale: new Vector3(Layout.CounterLength, 1, 1));
        kit.Mesh("Plinth", stall, MeshCache.Get("plinth", PlinthMesh), kit.Painted, new Vector3(Layout.Counter.X, 0, Layout.CounterZ), scale: new Vector3(Layout.CounterLength, 1, 1));
        BuildAwning(kit, stall);
        kit.Mesh("Sign", stall, MeshCache.Get("sign", StallMeshes.Sign), kit.Painted, new Vector3(90, 36, Layout.CounterZ - 8.5f), new Vector3(0, 180, 0), new Vector3(1.3f));
        kit.Mesh("GasBottle", stall, MeshCache.Get("gas", StallMeshes.GasBottle), kit.Painted, new Vector3(109, Layout.Ground, -8), scale: new Vector3(1.6f));
    }

    /// <summary>The roof and its two posts on the customer side; each post reaches from the street to the roof's front beam.</summary>
    private static void BuildAwning(SceneKit kit, GameObject stall)
    {
        kit.Mesh("Awning", stall, MeshCache.Get("awning", StallMeshes.Awning), kit.Painted, Layout.Awning, scale: Layout.AwningScale);
        float beam = Layout.Awning.Y + AwningMesh.FrontBeamBottom * Layout.AwningScale.Y;
        float braceTop = Layout.Awning.Y + AwningMesh.SideBeamBottom(AwningMesh.BraceReach / Layout.AwningScale.Z) * Layout.AwningScale.Y;
        for (int i = 0; i < Layout.AwningPosts.Length; i++)
        {
            var foot = Layout.AwningPosts[i];
            var post = MeshCache.Get("awning-post", () => StallMeshes.AwningPost(beam - foot.Y, braceTop - foot.Y));
            kit.Mesh($"AwningPost{i}", stall, post, kit.Painted, foot);
        }
    }

    /// <summary>The lower cabinet from the counter's own base down to the street.</summary>
    private static Mesh PlinthMesh()
    {
        float h = -Layout.Ground;
        var b = new MeshBuilder();
        b.Box(SceneKit.At(0, -h / 2, 0), new Vector3(39.4f, h, 9.4f), Palette.WoodDark);
        for (int i = -4; i <= 4; i++)
            b.Box(SceneKit.At(i * 4.6f, -h / 2, -4.75f), new Vector3(0.5f, h - 1f, 0.2f), Palette.WoodLight);
        b.Box(SceneKit.At(0, -h + 0.6f, -4.8f), new Vector3(39.6f, 1.2f, 0.3f), Palette.DarkBrown);
        return b.Build("plinth");
    }
}
