using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// A cartoon right hand ~3 long: palm down (−y), fingers towards −z, thumb towards −x, a cuff at the
/// wrist (+z). Origin at the palm's centre.
/// </summary>
internal static class HandMesh
{
    public static Mesh Build(Color4 skin, Color4 cuff)
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.At(0, 0, 0), new Vector3(2.0f, 1.0f, 1.7f), 0.35f, skin);
        float[] lengths = [0.85f, 1.0f, 0.95f, 0.75f];
        for (int i = 0; i < 4; i++)
        {
            float x = -0.75f + i * 0.5f;
            Finger(b, new Vector3(x, 0.05f, -0.7f), lengths[i], 0.31f, skin, curl: 20f + i * 5f);
        }
        var thumb = Place.Rt(new Vector3(-105, 35, 0), new Vector3(-0.95f, -0.05f, -0.1f));
        b.Cylinder(Place.At(0, 0.4f, 0) * thumb, 0.32f, 0.28f, 0.8f, 8, skin);
        b.Sphere(Place.At(0, 0.8f, 0) * thumb, 0.28f, 3, 8, skin);
        b.Cylinder(Place.AlongZ(new Vector3(0, 0.05f, 1.1f)), 0.85f, 0.85f, 0.6f, 10, cuff);
        return b.Build("hand");
    }

    private static void Finger(MeshBuilder b, Vector3 knuckle, float length, float radius, Color4 skin, float curl)
    {
        // a finger is a capsule pointing −z, bent down a little at the knuckle
        var m = Place.Rt(new Vector3(-90 - curl, 0, 0), knuckle);
        b.Cylinder(Place.At(0, length / 2, 0) * m, radius, radius * 0.92f, length, 8, skin);
        b.Sphere(Place.At(0, length, 0) * m, radius * 0.92f, 3, 8, skin);
        b.Sphere(Place.At(0, 0, 0) * m, radius, 3, 8, skin);
    }
}
