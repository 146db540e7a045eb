/*
 * Builds one backdrop building as a single mesh, with its size and colours derived from the
 * variant number alone, so equal numbers give equal buildings. Building stacks the walls, roof
 * slab, optional rooftop box and plinth, then passes its measurements to AddWindows, which lays a
 * grid of floors by bays on the +z face. Both methods draw on the same roof colour table.
 */
using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>Simple pastel backdrop buildings, origin at the ground centre, front facing +z (towards the road).</summary>
internal static class BuildingMeshes
{
    private static readonly string[] Walls = ["#F6D6C2", "#CDE7D8", "#F7E6B0", "#D9D3F0", "#F4C7C3", "#C9E3F2"];
    private static readonly string[] Roofs = ["#E8574A", "#5AB4E5", "#A86B3C", "#6BBF59", "#F2B441", "#8C7A6B"];

    /// <summary>Building number <paramref name="variant"/> (any integer): width 26–44, height 30–62, depth 20.</summary>
    public static Mesh Building(int variant)
    {
        // Dropping the sign keeps the remainders below usable as array indices, so −4 and 4 look
        // the same. Variant 4 gives 3 floors and 4 bays, hence walls 34 wide and 26 high.
        int v = Math.Abs(variant);
        int floors = 3 + v % 4;
        int bays = 3 + (v * 7) % 3;
        const float floorH = 8f, bayW = 8f, depth = 20f;
        float w = bays * bayW + 2f, h = floors * floorH + 2f;
        var wall = Color4.Hex(Walls[v % Walls.Length]);
        var roof = Color4.Hex(Roofs[(v * 5 + 1) % Roofs.Length]);
        var b = new MeshBuilder();
        b.ChamferBoxOn(Vector3.Zero, new Vector3(w, h, depth), 0.6f, wall);
        b.ChamferBoxOn(new Vector3(0, h, 0), new Vector3(w + 1.2f, 1.2f, depth + 1.2f), 0.3f, roof);
        if (v % 2 == 0) b.ChamferBoxOn(new Vector3(w * 0.22f, h + 1.2f, -2f), new Vector3(5f, 3f, 5f), 0.3f, wall.Darken(0.1f));
        b.ChamferBoxOn(new Vector3(0, 0, 0), new Vector3(w + 0.4f, 1.6f, depth + 0.4f), 0.2f, wall.Darken(0.15f));
        AddWindows(b, floors, bays, floorH, bayW, depth / 2, v);
        return b.Build($"building-{v}");
    }

    private static void AddWindows(MeshBuilder b, int floors, int bays, float floorH, float bayW, float frontZ, int v)
    {
        var glass = Palette.Glass.Darken(0.05f);
        var frame = Palette.Cream;
        // This index never equals the roof's (v * 5 + 1) % 6, so awnings and roof differ in
        // colour: variant 4 takes entry 4 here and entry 3 there.
        var awning = Color4.Hex(Roofs[v % Roofs.Length]);
        float x0 = -(bays - 1) * bayW / 2;
        for (int f = 0; f < floors; f++)
            for (int i = 0; i < bays; i++)
            {
                float x = x0 + i * bayW, y = 2f + f * floorH + floorH * 0.5f;
                // With an even bay count the door sits right of centre: 4 bays are centred at x =
                // −12, −4, 4 and 12, and the door takes 4.
                bool door = f == 0 && i == bays / 2;
                var size = door ? new Vector2(4.2f, 6.2f) : new Vector2(4.4f, 4.6f);
                float cy = door ? 2f + size.Y / 2 : y;
                // Frame, pane and glazing bar end 0.25, 0.35 and 0.4 in front of the wall, so no
                // two front faces coincide and flicker.
                b.Box(Place.At(x, cy, frontZ + 0.1f), new Vector3(size.X + 0.9f, size.Y + 0.9f, 0.3f), frame);
                b.Box(Place.At(x, cy, frontZ + 0.2f), new Vector3(size.X, size.Y, 0.3f), door ? Palette.WoodDark : glass);
                if (!door) b.Box(Place.At(x, cy, frontZ + 0.3f), new Vector3(0.3f, size.Y, 0.2f), frame);
                if (f == 0 && !door)
                    b.Box(Place.Rt(new Vector3(25, 0, 0), new Vector3(x, cy + size.Y / 2 + 0.9f, frontZ + 1.0f)), new Vector3(size.X + 1.4f, 0.3f, 2.6f), awning);
            }
    }
}
