/*
 * Builds the grill body, its coal bed and its flames as three separate meshes. The body and coals
 * share one origin, so they line up when placed with the same transform, while the flames start
 * from their own base at y = 0. The four size constants drive the walls, handles and legs, but the
 * grate bars, coal grid and several heights are literal numbers that must be adjusted by hand if
 * the trough changes.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// The charcoal grill: a 16 × 7 trough with a grate whose top is the origin (y = 0), standing on
/// legs that reach y = −4.5. Coals and flames are separate meshes so they can glow.
/// </summary>
internal static class GrillMeshes
{
    private const float Width = 16f;
    private const float Depth = 7f;
    /// <summary>
    /// The rim sits below y = 0 to leave room for the grate, whose bars reach up to about −0.01.
    /// </summary>
    private const float BodyTop = -0.35f;
    private const float BodyBottom = -3.4f;

    public static Mesh Grill()
    {
        var b = new MeshBuilder();
        var body = Palette.Ink.Lighten(0.12f);
        float h = BodyTop - BodyBottom;
        b.ChamferBoxOn(new Vector3(0, BodyBottom, 0), new Vector3(Width, 0.4f, Depth), 0.15f, body);
        // Each pass adds one long wall, one end wall, a trim strip and a handle. Wall centres are
        // moved in by half their 0.4 thickness, so the outer faces stay at z = ±3.5 and x = ±8.
        foreach (var s in new[] { -1f, 1f })
        {
            b.ChamferBoxOn(new Vector3(0, BodyBottom, s * (Depth / 2 - 0.2f)), new Vector3(Width, h, 0.4f), 0.12f, body, Palette.Steel.Darken(0.3f));
            b.ChamferBoxOn(new Vector3(s * (Width / 2 - 0.2f), BodyBottom, 0), new Vector3(0.4f, h, Depth), 0.12f, body, Palette.Steel.Darken(0.3f));
            b.ChamferBox(Place.At(0, BodyBottom + h * 0.45f, s * (Depth / 2 + 0.02f)), new Vector3(Width - 1.2f, 0.5f, 0.1f), 0.04f, Palette.Tomato);
            AddHandle(b, s);
        }
        for (int i = 0; i < 5; i++)
            b.Box(Place.At(-5.6f + i * 2.8f, BodyBottom + 1.1f, -Depth / 2 - 0.02f), new Vector3(1.2f, 0.35f, 0.1f), Palette.Ink);
        AddGrate(b);
        AddLegs(b, body);
        return b.Build("grill");
    }

    private static void AddGrate(MeshBuilder b)
    {
        var bar = Palette.Steel.Darken(0.15f);
        // Thirteen bars run from x = −7.2 to 7.2. They are 6.5 long against 6.2 between the walls,
        // so their ends lie over the rims.
        for (int i = 0; i < 13; i++)
            b.Cylinder(Place.AlongZ(new Vector3(-7.2f + i * 1.2f, -0.15f, 0)), 0.14f, 0.14f, Depth - 0.5f, 6, bar);
        foreach (var z in new[] { -2.9f, 2.9f })
            b.Cylinder(Place.AlongX(new Vector3(0, -0.3f, z)), 0.12f, 0.12f, Width - 0.6f, 6, bar.Darken(0.2f));
    }

    private static void AddHandle(MeshBuilder b, float side)
    {
        float x = side * (Width / 2 + 0.9f);
        b.ChamferBox(Place.At(x, -0.9f, 0), new Vector3(0.6f, 0.6f, 3.4f), 0.2f, Palette.WoodDark);
        // The brackets run from the end wall at 8.0 to the middle of the grip at 8.9, so no gap
        // shows.
        foreach (var z in new[] { -1.3f, 1.3f })
            b.Box(Place.At(side * (Width / 2 + 0.45f), -0.9f, z), new Vector3(0.9f, 0.25f, 0.25f), Palette.Steel.Darken(0.2f));
    }

    private static void AddLegs(MeshBuilder b, Color4 body)
    {
        foreach (var x in new[] { -Width / 2 + 1f, Width / 2 - 1f })
            foreach (var z in new[] { -Depth / 2 + 0.9f, Depth / 2 - 0.9f })
            {
                // BodyBottom is negative, so the sum is a length: 4.3 − 3.4 = 0.9, centred at
                // −3.85 to span −3.4 to −4.3. The trough floor must stay above −4.3 or the length
                // turns negative.
                b.Cylinder(Place.At(x, (BodyBottom - 4.3f) / 2, z), 0.3f, 0.35f, 4.3f + BodyBottom, 8, body);
                b.Cylinder(Place.At(x, -4.35f, z), 0.55f, 0.5f, 0.3f, 8, Palette.Ink);
            }
    }

    /// <summary>A bed of chunky coals inside the trough, below the grate (y ≈ −2.9 to −1.3); same origin as the grill.</summary>
    public static Mesh Coals()
    {
        var b = new MeshBuilder();
        var hot = Color4.Hex("#FF7A2E");
        var ember = Color4.Hex("#C8361E");
        var ash = Color4.Hex("#4A3C3A");
        // The bed rests on the trough floor's top at −3.0 and leaves 0.1 to the walls on each
        // side.
        b.Box(Place.At(0, -2.7f, 0), new Vector3(Width - 1f, 0.6f, Depth - 1f), ember.Darken(0.3f));
        int n = 0;
        // Ten columns by four rows give 40 coals; the limits lie a little past the last positions
        // so that float rounding can't drop a row.
        for (float x = -6.6f; x <= 6.7f; x += 1.45f)
            for (float z = -2.3f; z <= 2.4f; z += 1.5f)
            {
                n++;
                // Scatter comes from the running number, not a random source, so each build gives
                // the same bed. Coal 1 has 37 % 10 = 7, a jitter of 0.7, which moves it 0.28 along
                // x and up to y = −1.75.
                float jitter = (n * 37 % 10) / 10f;
                var c = n % 3 == 0 ? ash : n % 3 == 1 ? hot : ember;
                var m = Place.Srt(new Vector3(1.2f, 0.8f, 1.1f), new Vector3(n * 29 % 40, n * 53 % 90, n * 17 % 30), new Vector3(x + jitter * 0.4f, -2.1f + jitter * 0.5f, z));
                b.ChamferBox(m, Vector3.One, 0.25f, c, n % 3 == 0 ? hot : null);
            }
        return b.Build("grill-coals");
    }

    /// <summary>Four stylised flame tongues, ~3 tall, origin at their base centre.</summary>
    public static Mesh Flame()
    {
        var b = new MeshBuilder();
        var outer = Color4.Hex("#FF8A2B");
        var inner = Color4.Hex("#FFD54A");
        var core = Color4.Hex("#FFF2B0");
        (float X, float Z, float H, float Yaw)[] tongues = [(0, 0, 3.2f, 0), (-0.9f, 0.3f, 2.3f, 30), (0.85f, -0.2f, 2.5f, 70), (0.2f, 0.8f, 1.8f, 15)];
        foreach (var (x, z, h, yaw) in tongues)
        {
            var m = Place.Rt(new Vector3(0, yaw, 0), new Vector3(x, 0, z));
            b.Lathe(m, [new(0, 0), new(0.55f, 0.1f), new(0.6f, h * 0.3f), new(0.3f, h * 0.7f), new(0, h)], 6, outer);
            // The left matrix applies first, so the offset is in the tongue's own frame and turns
            // with its yaw.
            b.Lathe(Place.At(0, 0.05f, 0) * m, [new(0, 0), new(0.42f, 0.1f), new(0.46f, h * 0.3f), new(0.2f, h * 0.6f), new(0, h * 0.8f)], 6, inner);
            b.Lathe(Place.At(0.12f, 0.05f, 0.3f) * m, [new(0, 0), new(0.25f, 0.1f), new(0.2f, h * 0.3f), new(0, h * 0.5f)], 5, core);
        }
        return b.Build("grill-flame");
    }
}
