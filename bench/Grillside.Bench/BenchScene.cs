using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Render;

namespace Grillside.Bench;

/// <summary>
/// The measured scene: <c>count</c> opaque low-poly props (a tenth as many distinct meshes, each shared
/// by ten renderers) on a grid in front of the camera, some of them parented to groups as a real scene is.
/// </summary>
internal static class BenchScene
{
    public static void Build(World world, int count)
    {
        var cameraObject = world.CreateObject("Camera");
        cameraObject.LocalPosition = new Vector3(0, 9, 18);
        cameraObject.LocalEulerAngles = new Vector3(-28, 0, 0);
        cameraObject.AddComponent<Camera>().FieldOfView = 55;

        int distinct = Math.Max(1, count / 10);
        var meshes = Enumerable.Range(0, distinct).Select(Prop).ToArray();
        var material = new Material("bench", Color4.White);
        int side = (int)Math.Ceiling(Math.Sqrt(count));
        var group = world.CreateObject("Group 0");
        for (int i = 0; i < count; i++)
        {
            if (i % 25 == 0) group = world.CreateObject($"Group {i / 25}");
            var o = world.CreateObject($"Prop {i}", group);
            o.LocalPosition = new Vector3((i % side - side / 2f) * 1.6f, 0.5f, -(i / side) * 1.6f + 4);
            o.LocalEulerAngles = new Vector3(0, i * 37 % 360, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % distinct];
            r.Material = material;
        }
    }

    /// <summary>A prop of a few primitives (about 200 triangles), different for each index.</summary>
    private static Mesh Prop(int index)
    {
        var hue = new Color4(0.4f + 0.6f * (index * 0.37f % 1f), 0.3f + 0.6f * (index * 0.61f % 1f), 0.3f + 0.5f * (index * 0.83f % 1f));
        var b = new MeshBuilder();
        b.Box(Matrix4x4.CreateTranslation(0, -0.2f, 0), new Vector3(0.9f, 0.5f, 0.9f), hue);
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.2f, 0), 0.35f, 0.25f + 0.02f * (index % 5), 0.4f, 10, Color4.White);
        b.Sphere(Matrix4x4.CreateTranslation(0, 0.55f, 0), 0.25f, 5, 8, hue * new Color4(0.8f, 0.8f, 0.8f));
        return b.Build($"prop {index}");
    }
}
