using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The car's light-blue windows: windscreen, rear screen and split side windows laid on the cabin's faces.</summary>
internal static class CarGlass
{
    public static void Add(MeshBuilder b)
    {
        var glass = Palette.Glass;
        var cabin = CarBody.Cabin;
        AddOnEdge(b, cabin[1], cabin[2], 6.2f, glass);
        AddOnEdge(b, cabin[4], cabin[0], 6.2f, glass.Darken(0.05f));
        AddSideWindows(b, glass);
    }

    /// <summary>A pane along the cabin edge from <paramref name="a"/> to <paramref name="c"/>, <paramref name="width"/> units across the car.</summary>
    private static void AddOnEdge(MeshBuilder b, Vector2 a, Vector2 c, float width, Color4 color)
    {
        var d = c - a;
        var n = Vector2.Normalize(new Vector2(d.Y, -d.X));
        var p0 = a + d * 0.12f;
        var p1 = a + d * 0.86f;
        b.Extrude(Place.Identity, [p0, p1, p1 + n * 0.12f, p0 + n * 0.12f], width, color);
        b.Extrude(Place.Identity, [p0 + d * 0.55f, p0 + d * 0.63f, p0 + d * 0.63f + n * 0.14f, p0 + d * 0.55f + n * 0.14f], width * 0.5f, color.Lighten(0.3f));
    }

    private static void AddSideWindows(MeshBuilder b, Color4 glass)
    {
        var inner = ExtrudeShapes.Inset(CarBody.Cabin, 0.75f);
        inner = ConvexClip.Keep(inner, new Vector2(0, -1), -5.0f);
        var front = ConvexClip.Keep(inner, new Vector2(-1, 0), 1.1f);
        var rear = ConvexClip.Keep(inner, new Vector2(1, 0), -1.9f);
        float depth = CarBody.CabinDepth + 0.1f;
        b.Extrude(Place.Identity, front, depth, glass);
        b.Extrude(Place.Identity, rear, depth, glass.Darken(0.04f));
        // a glint stripe on each pane
        var glint = ConvexClip.Keep(ConvexClip.Keep(front, new Vector2(1, 0.6f), 0.9f), new Vector2(-1, -0.6f), -0.1f);
        if (glint.Length >= 3) b.Extrude(Place.Identity, glint, depth + 0.05f, glass.Lighten(0.35f));
    }
}
