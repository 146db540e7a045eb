/*
 * Models the meat in three forms: a whole chunk resting on y = 0, slices centred on their own
 * origin, and a skewer piece. Whole and slices share the same length, height and depth, so a row
 * of slices set one thickness apart takes up the chunk's length. Both carry their own colours,
 * while the piece is near-white and takes its colour from the three cooking states.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>A chunk of steak 4 long (x), 1.7 tall, 2.9 deep: browned outside, pink inside with a fat edge.</summary>
internal sealed class MeatArt : IIngredientArt
{
    private const float Length = 4.0f;
    private const float Height = 1.7f;
    private const float Depth = 2.9f;
    private static readonly Color4 Crust = Color4.Hex("#A2523C");
    private static readonly Color4 Inside = Color4.Hex("#E08A7E");
    private static readonly Color4 Core = Color4.Hex("#D26A62");
    private static readonly Color4 Fat = Color4.Hex("#F6E2D3");

    /// <summary>
    /// A count below 1 is treated as 1 and gives the full length instead of dividing by zero.
    /// </summary>
    public float SliceThickness(int count) => Length / Math.Max(1, count);

    public Mesh Whole()
    {
        var b = new MeshBuilder();
        b.ChamferBoxOn(Vector3.Zero, new Vector3(Length, Height, Depth), 0.5f, Crust, Crust.Lighten(0.06f));
        b.ChamferBoxOn(new Vector3(0, Height - 0.75f, Depth / 2 - 0.12f), new Vector3(Length - 0.9f, 0.45f, 0.35f), 0.12f, Fat);
        b.Box(Place.Rt(new Vector3(0, 25, 0), new Vector3(-0.4f, Height + 0.005f, -0.2f)), new Vector3(1.4f, 0.02f, 0.12f), Fat.Darken(0.05f));
        b.Box(Place.Rt(new Vector3(0, -30, 0), new Vector3(0.8f, Height + 0.005f, 0.3f)), new Vector3(1.0f, 0.02f, 0.1f), Fat.Darken(0.05f));
        return b.Build("meat-whole");
    }

    public Mesh Slice(int index, int count)
    {
        float t = SliceThickness(count);
        float xc = -Length / 2 + t * (index + 0.5f);
        // end slices shrink a little, as the chunk's rounded ends do
        float edge = 1f - MathF.Pow(MathF.Abs(xc) / (Length / 2), 4f) * 0.3f;
        float h = Height * edge, d = Depth * edge;
        var b = new MeshBuilder();
        // The bevel shrinks with thin slices, so two bevels never use up the thickness.
        b.ChamferBox(Place.Identity, new Vector3(t * 0.97f, h, d), MathF.Min(0.2f, t * 0.3f), Crust, Crust.Lighten(0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Only sides that meet a neighbour show pink; the chunk's two outer ends keep their
            // crust, and a single slice has no cut face.
            bool cut = side < 0 ? index > 0 : index < count - 1;
            if (!cut) continue;
            float x = side * (t * 0.97f / 2 + 0.006f);
            b.Box(Place.At(x, -0.05f, -0.1f), new Vector3(0.01f, h - 0.35f, d - 0.5f), Inside);
            // Core and fat sit 0.006 further out than the pink layer, so their faces don't
            // coincide with it.
            b.Box(Place.At(x + side * 0.006f, 0, -0.2f), new Vector3(0.01f, h * 0.45f, d * 0.5f), Core);
            b.Box(Place.At(x + side * 0.006f, 0, d / 2 - 0.38f), new Vector3(0.01f, h - 0.5f, 0.32f), Fat);
        }
        return b.Build($"meat-slice-{index}-of-{count}");
    }

    /// <summary>A cube-ish chunk with softened edges; one face a little darker for the fat side.</summary>
    public Mesh Piece()
    {
        var b = new MeshBuilder();
        b.ChamferBox(Place.Identity, new Vector3(2.3f, 2.1f, 2.2f), 0.45f, Shade.Grey(0.93f), Color4.White);
        b.ChamferBox(Place.At(0, -0.1f, 1.0f), new Vector3(1.9f, 1.5f, 0.3f), 0.1f, Shade.Grey(1f));
        return b.Build("meat-piece");
    }

    public Color4 Raw => Color4.Hex("#D9706A");

    public Color4 HalfCooked => Color4.Hex("#B0603F");

    public Color4 Grilled => Color4.Hex("#6B3A24");
}
