/*
 * Builds low-poly props from cylinders, boxes and a sphere, standing on y = 0 except for the
 * cheese wheel. Each method fills its own MeshBuilder and returns the named result, so the methods
 * share no state and can be called in any order. Colours are given per shape, which is why the
 * scene pairs the coloured props with white materials.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Desktop.Placeholder;

/// <summary>The low-poly props of the placeholder scene, each one mesh with vertex colours.</summary>
public static class PlaceholderMeshes
{
    public static Mesh Burger()
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.12f, 0), 0.5f, 0.55f, 0.24f, 10, Color4.Hex("#E3A04A"));
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.33f, 0), 0.6f, 0.6f, 0.18f, 10, Color4.Hex("#6B3A22"));
        // The quarter turn points the slice's corners outwards to about 0.71, past the 0.6 radius
        // of the layer below, so they stick out.
        b.Box(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.44f, 0), new Vector3(1.0f, 0.05f, 1.0f), Color4.Hex("#FFC93C"));
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.52f, 0), 0.57f, 0.57f, 0.1f, 10, Color4.Hex("#E8483B"));
        // Scaling before translating flattens the sphere (0.56 * 0.62, about 0.35 up and down) but
        // leaves its centre at 0.6.
        b.Sphere(Matrix4x4.CreateScale(1f, 0.62f, 1f) * Matrix4x4.CreateTranslation(0, 0.6f, 0), 0.56f, 5, 10, Color4.Hex("#F2B45C"));
        return b.Build("burger");
    }

    public static Mesh Grill()
    {
        var b = new MeshBuilder();
        var charcoal = Color4.Hex("#3A3A44");
        var steel = Color4.Hex("#9AA3AD");
        b.Box(Matrix4x4.CreateTranslation(0, 0.95f, 0), new Vector3(1.8f, 0.5f, 1.1f), charcoal);
        b.Box(Matrix4x4.CreateTranslation(0, 1.21f, 0), new Vector3(1.7f, 0.04f, 1.0f), steel);
        // Legs 0.7 tall and centred at 0.35 run from the ground to the body's underside (0.95 -
        // 0.25 = 0.7).
        foreach (var (x, z) in new[] { (-0.75f, -0.4f), (0.75f, -0.4f), (-0.75f, 0.4f), (0.75f, 0.4f) })
            b.Cylinder(Matrix4x4.CreateTranslation(x, 0.35f, z), 0.06f, 0.06f, 0.7f, 6, charcoal);
        b.Box(Matrix4x4.CreateTranslation(0, 0.95f, 0.58f), new Vector3(0.5f, 0.08f, 0.08f), steel);
        return b.Build("grill");
    }

    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.5f, 0), 0.18f, 0.14f, 1f, 6, Color4.Hex("#8A5A3B"));
        b.Cylinder(Matrix4x4.CreateTranslation(0, 1.6f, 0), 1.0f, 0f, 1.8f, 7, Color4.Hex("#3F9B4B"));
        b.Cylinder(Matrix4x4.CreateTranslation(0, 2.4f, 0), 0.75f, 0f, 1.4f, 7, Color4.Hex("#4DAF57"));
        return b.Build("tree");
    }

    /// <summary>A flat disc of radius 0.5 lying on the ground, for soft contact shadows.</summary>
    public static Mesh ShadowDisc()
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.005f, 0), 0.5f, 0.5f, 0.01f, 16, Color4.White, caps: true);
        return b.Build("shadow disc");
    }

    public static Mesh CheeseWheel()
    {
        var b = new MeshBuilder();
        // Centred on the origin, so the wheel reaches 0.175 below it and the caller has to raise
        // it by that much.
        b.Cylinder(Matrix4x4.Identity, 0.45f, 0.45f, 0.35f, 9, Color4.Hex("#FFD04D"));
        return b.Build("cheese wheel");
    }
}
