/*
 * Builds one mesh from a wooden frame and three boards, then stocks the boards with two rows of
 * jars and, between them, a row of bottles. The row heights passed to the stocking helpers are the
 * board tops, so boards and rows must move together. The back panel is on the +z side, leaving −z
 * as the open front.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A back shelf 24 wide, 13 tall, 3.5 deep (origin at the ground centre) holding jars and bottles.</summary>
internal static class ShelfMesh
{
    private const float Width = 24f;
    private const float Depth = 3.5f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -Width / 2, Width / 2 })
            b.ChamferBoxOn(new Vector3(x, 0, 0), new Vector3(0.9f, 13f, Depth), 0.15f, Palette.WoodDark);
        b.Box(Place.At(0, 6.5f, Depth / 2 - 0.15f), new Vector3(Width, 13f, 0.3f), Palette.WoodLight.Lighten(0.2f));
        // These are undersides: adding the 0.5 thickness gives the 1.5, 6.0 and 10.5 at which the
        // goods stand.
        foreach (var y in new[] { 1.0f, 5.5f, 10f })
            b.ChamferBoxOn(new Vector3(0, y, 0), new Vector3(Width + 0.6f, 0.5f, Depth + 0.3f), 0.12f, Palette.WoodLight);
        AddJars(b, 1.5f);
        AddBottles(b, 6.0f);
        AddJars(b, 10.5f, shift: 2f);
        return b.Build("shelf");
    }

    private static void AddJars(MeshBuilder b, float y, float shift = 0f)
    {
        var fills = new[] { Palette.Leaf, Palette.Mustard, Palette.Tomato, Color4.Hex("#F7A531"), Palette.Leaf.Darken(0.2f) };
        for (int i = 0; i < fills.Length; i++)
        {
            // The unshifted row runs from −9 to 7.8 and the row shifted by 2 from −7 to 9.8, so
            // both keep five jars; a shift of 3 would put the fifth at 10.8 and drop it.
            float x = -9f + shift + i * 4.2f;
            if (x > 10.5f) break;
            Jar(b, new Vector3(x, y, -0.2f), fills[i], i % 2 == 0 ? Palette.Tomato : Palette.Sky);
        }
    }

    /// <summary>A squat glass jar: coloured contents, a pale glass shoulder and a lid.</summary>
    private static void Jar(MeshBuilder b, Vector3 at, Color4 fill, Color4 lid)
    {
        // Bands 0 to 2 cover the base and wall up to y = 2.0 and take the fill colour; the
        // shoulder and top above are glass.
        b.Lathe(Place.At(at), [new(0, 0), new(1.2f, 0), new(1.35f, 0.3f), new(1.35f, 2.0f), new(1.1f, 2.5f), new(0.9f, 2.6f), new(0, 2.6f)], 12,
            k => k == 0 || k == 1 || k == 2 ? fill : Palette.Glass.Lighten(0.3f));
        b.Cylinder(Place.At(at + new Vector3(0, 2.85f, 0)), 1.0f, 1.0f, 0.5f, 12, lid);
        b.ChamferBox(Place.At(at + new Vector3(0, 1.3f, -1.3f)), new Vector3(1.4f, 0.9f, 0.1f), 0.02f, Palette.Cream);
    }

    private static void AddBottles(MeshBuilder b, float y)
    {
        var colours = new[] { Palette.Tomato, Palette.Mustard, Palette.Leaf.Darken(0.25f), Palette.Tomato.Darken(0.15f), Palette.Sky, Palette.Mustard };
        // Six bottles 3.8 apart run from −9.5 to 9.5, centred on the shelf.
        for (int i = 0; i < colours.Length; i++)
            Bottle(b, new Vector3(-9.5f + i * 3.8f, y, -0.3f), colours[i], i % 2 == 0 ? 3.4f : 2.7f);
    }

    /// <summary>A sauce bottle: body, shoulders, neck and a cap.</summary>
    private static void Bottle(MeshBuilder b, Vector3 at, Color4 body, float height)
    {
        b.Lathe(Place.At(at),
            [new(0, 0), new(0.85f, 0), new(0.95f, 0.2f), new(0.95f, height), new(0.45f, height + 0.8f), new(0.35f, height + 1.4f), new(0, height + 1.4f)], 10,
            k => k == 2 ? body.Lighten(0.08f) : body);
        b.Cylinder(Place.At(at + new Vector3(0, height + 1.6f, 0)), 0.4f, 0.3f, 0.5f, 8, Palette.Cream);
        // The label is an open sleeve of radius 0.98, just outside the 0.95 body so the two
        // surfaces don't coincide.
        b.Cylinder(Place.At(at + new Vector3(0, height * 0.5f, 0)), 0.98f, 0.98f, height * 0.45f, 10, Palette.Cream, caps: false);
    }
}
