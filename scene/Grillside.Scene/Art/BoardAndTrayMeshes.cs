using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>The cutting board, the serving tray and the tray's six slot cups.</summary>
internal static class BoardAndTrayMeshes
{
    public static Mesh CuttingBoard()
    {
        var b = new MeshBuilder();
        var wood = Color4.Hex("#E2B27A");
        b.ChamferBoxOn(Vector3.Zero, new Vector3(12f, 0.6f, 8f), 0.2f, wood.Darken(0.08f), wood);
        // juice groove as a thin darker frame on top
        var groove = wood.Darken(0.14f);
        foreach (var s in new[] { -1f, 1f })
        {
            b.BoxOn(new Vector3(0, 0.6f, s * 3.3f), new Vector3(10.6f, 0.02f, 0.18f), groove);
            b.BoxOn(new Vector3(s * 5.3f, 0.6f, 0), new Vector3(0.18f, 0.02f, 6.78f), groove);
        }
        b.Disc(Place.At(4.6f, 0.62f, 2.4f), 0.45f, 10, Palette.DarkBrown);
        return b.Build("cutting-board");
    }

    public static Mesh Tray()
    {
        var b = new MeshBuilder();
        var rim = Palette.Tomato;
        b.ChamferBoxOn(Vector3.Zero, new Vector3(14f, 0.5f, 9f), 0.15f, rim.Darken(0.08f), Palette.Cream);
        foreach (var s in new[] { -1f, 1f })
        {
            b.ChamferBoxOn(new Vector3(0, 0.3f, s * 4.3f), new Vector3(14f, 0.8f, 0.4f), 0.15f, rim);
            b.ChamferBoxOn(new Vector3(s * 6.8f, 0.3f, 0), new Vector3(0.4f, 0.8f, 9f), 0.15f, rim);
        }
        return b.Build("tray");
    }

    /// <summary>Six cream bowls 3.5 wide in a 3 × 2 grid on the tray bed (x = −4.4, 0, 4.4; z = ±2.2); same origin as the tray.</summary>
    public static Mesh SlotCups()
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -4.4f, 0f, 4.4f })
            foreach (var z in new[] { -2.2f, 2.2f })
            {
                var at = Place.At(x, 0.5f, z);
                b.Lathe(at, [new(0, 0), new(1.1f, 0), new(1.6f, 0.55f), new(1.75f, 1.1f), new(1.55f, 1.1f), new(1.35f, 0.6f), new(0.95f, 0.25f), new(0, 0.25f)], 12,
                    k => k == 2 ? Palette.Mustard : k >= 4 ? Palette.Cream.Darken(0.06f) : Palette.Cream);
            }
        return b.Build("tray-slot-cups");
    }
}
