using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The flat ground pieces: road, sidewalk with kerb, grass field, and backdrop hills.</summary>
internal static class GroundMeshes
{
    public const float RoadLength = 400f;
    public const float RoadWidth = 16f;

    public static Mesh Road()
    {
        var b = new MeshBuilder();
        b.Box(Place.At(0, -0.1f, 0), new Vector3(RoadLength, 0.2f, RoadWidth), Palette.Asphalt);
        foreach (var z in new[] { -RoadWidth / 2 + 0.9f, RoadWidth / 2 - 0.9f })
            b.Box(Place.At(0, 0.02f, z), new Vector3(RoadLength, 0.04f, 0.4f), Palette.LaneWhite);
        for (float x = -RoadLength / 2 + 4f; x < RoadLength / 2; x += 12f)
            b.Box(Place.At(x + 3f, 0.02f, 0), new Vector3(6f, 0.04f, 0.5f), Palette.LaneWhite);
        // a few darker patches so the asphalt is not a flat sheet
        for (int i = 0; i < 14; i++)
        {
            float x = -RoadLength / 2 + 14f + i * 28.3f;
            float z = (i * 37 % 11 - 5) * 0.9f;
            b.Box(Place.At(x, 0.01f, z), new Vector3(5f + i % 3 * 2f, 0.02f, 2.2f), Palette.Asphalt.Darken(0.07f));
        }
        return b.Build("road");
    }

    /// <summary>Kerb and pavement, 400 long; from z = 0 (the road edge) to z = +10; top at y = 0.6.</summary>
    public static Mesh Sidewalk()
    {
        var b = new MeshBuilder();
        var kerb = Color4.Hex("#D9D4CB");
        var paving = Color4.Hex("#E6DCCB");
        b.ChamferBox(Place.At(0, 0.3f, 0.6f), new Vector3(RoadLength, 0.6f, 1.2f), 0.12f, kerb);
        b.Box(Place.At(0, 0.28f, 5.6f), new Vector3(RoadLength, 0.56f, 8.8f), paving);
        for (float x = -RoadLength / 2; x <= RoadLength / 2; x += 4f)
            b.Box(Place.At(x, 0.57f, 5.6f), new Vector3(0.15f, 0.02f, 8.8f), paving.Darken(0.08f));
        b.Box(Place.At(0, 0.57f, 5.6f), new Vector3(RoadLength, 0.02f, 0.15f), paving.Darken(0.08f));
        return b.Build("sidewalk");
    }

    /// <summary>A 600 × 300 grass field at y = 0 with soft patches of lighter and darker green.</summary>
    public static Mesh Grass()
    {
        var b = new MeshBuilder();
        const int nx = 20, nz = 10;
        const float w = 600f / nx, d = 300f / nz;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                int hash = (i * 73 + j * 151) % 7;
                var c = hash switch { 0 => Palette.Grass.Darken(0.06f), 1 => Palette.Grass.Lighten(0.06f), _ => Palette.Grass };
                float x0 = -300f + i * w, z0 = -150f + j * d;
                b.Quad(new Vector3(x0, 0, z0 + d), new Vector3(x0 + w, 0, z0 + d), new Vector3(x0 + w, 0, z0), new Vector3(x0, 0, z0), c);
            }
        return b.Build("grass");
    }

    /// <summary>A soft hill: a flattened sphere 2·<paramref name="radius"/> wide and 0.7·radius tall above y = 0.</summary>
    public static Mesh Hill(float radius, int variant)
    {
        var b = new MeshBuilder();
        var c = variant % 2 == 0 ? Color4.Hex("#7DBE63") : Color4.Hex("#9CCF72");
        b.Sphere(Matrix4x4.CreateScale(1f, 0.35f, 0.8f), radius, 6, 16, c);
        return b.Build("hill");
    }
}
