using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Shakers (~4.3 tall, origin at the bottom centre), the sprinkle puff and the lemon half.</summary>
internal static class SeasoningMeshes
{
    public static Mesh Shaker(Seasoning kind)
    {
        var (body, fill) = kind switch
        {
            Seasoning.Salt => (Color4.Hex("#F7F5F0"), Color4.Hex("#FFFFFF")),
            Seasoning.Pepper => (Color4.Hex("#4A4747"), Color4.Hex("#2E2B2B")),
            _ => (Palette.Tomato, Color4.Hex("#C23A2C")),
        };
        var b = new MeshBuilder();
        b.Lathe(Place.Identity,
            [new(0, 0), new(1.05f, 0), new(1.15f, 0.2f), new(1.15f, 0.9f), new(0.9f, 1.8f), new(1.05f, 2.9f), new(1.0f, 3.0f), new(0, 3.0f)], 12,
            k => k == 2 ? fill : body);
        b.Cylinder(Place.At(0, 1.3f, 0), 1.08f, 1.0f, 0.5f, 12, kind == Seasoning.Pepper ? Palette.Cream : Palette.Cream.Darken(0.02f), caps: false);
        AddCap(b);
        return b.Build($"shaker-{kind}");
    }

    /// <summary>A steel dome cap with five dark holes on top.</summary>
    private static void AddCap(MeshBuilder b)
    {
        var steel = Palette.Steel;
        b.Lathe(Place.At(0, 2.9f, 0), [new(0, 0), new(1.12f, 0), new(1.12f, 0.55f), new(0.95f, 1.05f), new(0.5f, 1.3f), new(0, 1.35f)], 12,
            k => k == 1 ? steel.Darken(0.12f) : steel);
        b.Torus(Place.At(0, 3.0f, 0), 1.12f, 0.1f, 12, 4, steel.Darken(0.2f));
        Vector2[] holes = [new(0, 0), new(0.42f, 0), new(-0.42f, 0), new(0, 0.42f), new(0, -0.42f)];
        foreach (var h in holes)
        {
            float lift = 4.24f - h.LengthSquared() * 0.9f;
            b.Disc(Place.At(h.X, lift, h.Y), 0.1f, 6, Palette.Ink);
        }
    }

    /// <summary>A loose cloud of ~20 off-white grains about 2.4 wide and 2 tall, origin at its centre.</summary>
    public static Mesh SprinklePuff()
    {
        var b = new MeshBuilder();
        var grain = Color4.Hex("#F5EFE2");
        for (int i = 0; i < 22; i++)
        {
            // golden-angle spiral keeps grains evenly spread without a random generator
            float a = i * 2.39996f;
            float r = 1.1f * MathF.Sqrt((i + 0.5f) / 22f);
            float y = 1.0f - 2.0f * ((i * 7) % 22) / 21f;
            var p = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
            var c = i % 4 == 0 ? grain.Darken(0.12f) : grain;
            if (i % 2 == 0) b.Sphere(Place.At(p), 0.13f, 2, 4, c);
            else b.Box(Place.Rt(new Vector3(i * 23, i * 41, i * 13), p), new Vector3(0.18f), c);
        }
        return b.Build("sprinkle-puff");
    }

    /// <summary>A lemon half 2.5 long: the cut face looks up (+y) at the origin, the peel dome hangs below to y = −1.1.</summary>
    public static Mesh LemonHalf()
    {
        var b = new MeshBuilder();
        var peel = Color4.Hex("#F4D23C");
        var pith = Color4.Hex("#FFF6D6");
        var flesh = Color4.Hex("#F7E37A");
        var m = Matrix4x4.CreateScale(1.25f, 1f, 1.0f);
        b.Lathe(m, [new(0, -1.1f), new(0.45f, -1.05f), new(0.8f, -0.85f), new(1.0f, -0.45f), new(1.05f, 0), new(0.92f, 0.02f), new(0, 0.02f)], 12,
            k => k == 4 ? pith : k == 5 ? flesh : peel);
        b.Sphere(Place.At(0, -1.12f, 0), 0.2f, 2, 6, peel.Darken(0.1f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var spoke = Matrix4x4.CreateScale(1.25f, 1f, 1f);
            b.Box(Place.At(0.45f, 0.035f, 0) * Place.Turn(0, float.RadiansToDegrees(a), 0) * spoke, new Vector3(0.9f, 0.03f, 0.06f), pith);
        }
        b.Disc(Place.At(0, 0.05f, 0), 0.14f, 6, pith);
        return b.Build("lemon-half");
    }
}
