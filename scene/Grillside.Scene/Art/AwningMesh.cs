using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// The striped stall roof and the frame under it; origin on the ground at the stall's centre. The roof
/// carries no posts of its own at the vendor's side, where they would stand in the cook's line of sight:
/// it rests on the two posts on the customer side (<see cref="Post"/>) and reaches back over the counter
/// on the side beams, which those posts' braces hold.
/// </summary>
internal static class AwningMesh
{
    public const float Width = 44f;
    /// <summary>The underside of the front beam the posts carry, at <see cref="FrontBeamZ"/>.</summary>
    public const float FrontBeamBottom = 13.9f;
    /// <summary>The posts' distance from the roof's centre line along x.</summary>
    public const float HalfPostX = 20.5f;
    /// <summary>Where the front beam runs, on the customer side (−z) of the roof's centre.</summary>
    public const float FrontBeamZ = -7f;
    private const float BackBeamZ = 7f;
    private const float FrontBeamY = 14.2f, BackBeamY = 15.7f;
    private const float Depth = 18f;
    private const int Stripes = 11;

    /// <summary>How far a post's brace reaches back along the side beam, and down the post, in the post's units.</summary>
    public const float BraceReach = 6f;

    public static Mesh Build()
    {
        var b = new MeshBuilder();
        AddFrame(b);
        AddCanopy(b);
        AddValance(b);
        return b.Build("awning");
    }

    /// <summary>
    /// A post of the given height standing on its origin, with a cap at the top and a brace that leans from
    /// it back (+z) to the roof's side beam, so that the roof can reach over the counter with nothing in front of it.
    /// </summary>
    public static Mesh Post(float height, float braceTop)
    {
        var b = new MeshBuilder();
        b.Cylinder(Place.At(0, height / 2, 0), 0.75f, 0.65f, height, 10, Palette.WoodLight);
        b.Cylinder(Place.At(0, 0.3f, 0), 1.3f, 1.2f, 0.6f, 10, Palette.DarkBrown);
        b.ChamferBox(Place.At(0, height - 0.3f, 0), new Vector3(1.8f, 0.8f, 1.8f), 0.2f, Palette.WoodDark);
        // the brace: from the post, a little below its top, up to the side beam BraceReach behind it
        var foot = new Vector2(height - 4f, 0);
        var top = new Vector2(braceTop, BraceReach);
        var along = top - foot;
        float lean = float.RadiansToDegrees(MathF.Atan2(along.Y, along.X));
        var mid = (foot + top) / 2;
        b.ChamferBox(Place.Rt(new Vector3(-lean, 0, 0), new Vector3(0, mid.X, mid.Y)), new Vector3(0.7f, along.Length() + 0.6f, 0.7f), 0.15f, Palette.WoodDark);
        return b.Build("awning-post");
    }

    /// <summary>The side beam's underside <paramref name="behindFront"/> units behind the front beam, in the roof's units.</summary>
    public static float SideBeamBottom(float behindFront) => FrontBeamY + behindFront * (BackBeamY - FrontBeamY) / (BackBeamZ - FrontBeamZ);

    private static void AddFrame(MeshBuilder b)
    {
        // cross beams along x, and the side beams along z that the posts' braces hold
        b.ChamferBox(Place.At(0, FrontBeamY, FrontBeamZ), new Vector3(HalfPostX * 2 + 1.2f, 0.6f, 0.7f), 0.15f, Palette.WoodDark);
        b.ChamferBox(Place.At(0, BackBeamY, BackBeamZ), new Vector3(HalfPostX * 2 + 1.2f, 0.6f, 0.7f), 0.15f, Palette.WoodDark);
        float tilt = float.RadiansToDegrees(MathF.Atan2(BackBeamY - FrontBeamY, BackBeamZ - FrontBeamZ));
        foreach (var x in new[] { -HalfPostX, HalfPostX })
            b.ChamferBox(Place.Rt(new Vector3(tilt, 0, 0), new Vector3(x, (FrontBeamY + BackBeamY) / 2 + 0.3f, (FrontBeamZ + BackBeamZ) / 2)),
                new Vector3(0.7f, 0.6f, BackBeamZ - FrontBeamZ + 0.7f), 0.15f, Palette.WoodDark);
    }

    /// <summary>Red and cream boards sloping down from the back (+z) to the customer side (−z).</summary>
    private static void AddCanopy(MeshBuilder b)
    {
        float stripe = Width / Stripes;
        float lowY = FrontBeamBottom + 0.9f, highY = FrontBeamBottom + 2.7f;
        float tilt = float.RadiansToDegrees(MathF.Atan2(highY - lowY, Depth));
        for (int i = 0; i < Stripes; i++)
        {
            float x = -Width / 2 + stripe * (i + 0.5f);
            var c = i % 2 == 0 ? Palette.Tomato : Palette.Cream;
            // the board's centre bulges a touch so the roof looks soft, not like a sheet of card
            b.ChamferBox(Place.Rt(new Vector3(tilt, 0, 0), new Vector3(x, (lowY + highY) / 2 + 0.15f, 0)),
                new Vector3(stripe + 0.02f, 0.5f, Depth), 0.18f, c);
        }
    }

    /// <summary>Scalloped flaps hanging from the front and the two sides.</summary>
    private static void AddValance(MeshBuilder b)
    {
        float stripe = Width / Stripes;
        float frontY = FrontBeamBottom + 0.7f;
        for (int i = 0; i < Stripes; i++)
        {
            float x = -Width / 2 + stripe * (i + 0.5f);
            var c = i % 2 == 0 ? Palette.Tomato : Palette.Cream;
            AddFlap(b, Place.At(x, frontY, -Depth / 2 - 0.05f), stripe, c);
        }
        const int sideFlaps = 4;
        float sideStripe = Depth / sideFlaps;
        foreach (var sx in new[] { -1f, 1f })
            for (int i = 0; i < sideFlaps; i++)
            {
                float z = -Depth / 2 + sideStripe * (i + 0.5f);
                float y = frontY + 1.8f * (z + Depth / 2) / Depth;
                var c = i % 2 == 0 ? Palette.Cream : Palette.Tomato;
                AddFlap(b, Place.Turn(0, 90, 0) * Place.At(sx * (Width / 2 + 0.05f), y, z), sideStripe, c);
            }
    }

    /// <summary>A flap: a short panel ending in a half-round scallop, drawn in the x-y plane.</summary>
    private static void AddFlap(MeshBuilder b, Matrix4x4 m, float width, Color4 c)
    {
        float r = width / 2;
        var outline = new List<Vector2> { new(r, 0.4f), new(-r, 0.4f) };
        outline.AddRange(ExtrudeShapes.Ellipse(0, -0.6f, r, r * 0.8f, 6, 180f, 180f));
        b.Extrude(m, outline, 0.3f, c, 0.06f);
    }
}
