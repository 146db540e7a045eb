/*
 * Sets out the counter props on two counters, at z 0 and z -10, seen from positive z. Props are
 * placed by hand from a shared counter height, and the repeated kinds, drinks and seasonings, step
 * along x in loops. Add order does not affect the picture's layering of opaque items, since depth
 * testing settles that.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Every counter prop in two rows on the counter, seen from the vendor's side (+z).</summary>
internal static class KitchenStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(0, 24, 30), Target = new Vector3(0, 6, -3), FovY = 50 };
        // The counters and the props on them share this height; only the gas bottle stands at 0.
        var top = 4.5f;
        s.Add(StallMeshes.Counter(), new Vector3(0, top, 0), scale: 1f);
        s.Add(StallMeshes.Counter(), new Vector3(0, top, -10), scale: 1f);
        s.Add(KitchenMeshes.IngredientBox(), new Vector3(-11, top, -10));
        s.Add(KitchenMeshes.IngredientBoxLid(), new Vector3(-11, top + 4f, -10 - 7f));
        // The grill group is raised 4.5 above the counter height, to y 9, with the flames 1.4
        // lower at 7.6. Coals, flames and skewer repeat this offset, so change them together.
        s.Add(KitchenMeshes.Grill(), new Vector3(9, top + 4.5f, -10));
        s.Add(KitchenMeshes.GrillCoals(), Matrix4x4.CreateTranslation(9, top + 4.5f, -10), emission: Color4.Hex("#FF6A20").WithAlpha(1) * new Color4(0.6f, 0.6f, 0.6f));
        s.Add(KitchenMeshes.Flame(), Matrix4x4.CreateTranslation(6, top + 4.5f - 1.4f, -10), emission: new Color4(0.5f, 0.35f, 0.1f));
        s.Add(KitchenMeshes.Flame(), Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(11, top + 4.5f - 1.4f, -9), emission: new Color4(0.5f, 0.35f, 0.1f));
        s.Add(KitchenMeshes.Skewer(), new Vector3(9, top + 4.7f, -8.5f));
        s.Add(KitchenMeshes.CuttingBoard(), new Vector3(-13, top, 1));
        s.Add(KitchenMeshes.Knife(), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-13, top + 0.7f, 1.5f));
        s.Add(KitchenMeshes.Hand(), new Vector3(-10, top + 3f, 2.5f));
        s.Add(KitchenMeshes.Tray(), new Vector3(1, top, 1.5f));
        s.Add(KitchenMeshes.TraySlotCups(), new Vector3(1, top, 1.5f));
        // Drawn in the renderer's second pass because its alpha is below 0.999.
        s.Add(KitchenMeshes.DrinkGlass(), new Vector3(11, top, 2), tint: new Color4(1, 1, 1, 0.35f));
        s.Add(KitchenMeshes.DrinkLiquid(), Matrix4x4.CreateScale(100, 90, 97) * Matrix4x4.CreateTranslation(11, top + 0.3f, 2), tint: Palette.OrangeJuice);
        float x = 14;
        // Each drink takes one column, at x 14, 18.5 and 23, with its jug at the back and its
        // served cup 5 units nearer the camera.
        foreach (var d in new[] { Drink.Cola, Drink.OrangeJuice, Drink.Lemonade })
        {
            s.Add(KitchenMeshes.Jug(d), new Vector3(x, top, -1.5f));
            s.Add(KitchenMeshes.ServedCup(d), new Vector3(x, top, 3.5f));
            x += 4.5f;
        }
        float sx = -24;
        // The shakers land at x -24, -21 and -18. The puff below is placed over the middle one by
        // a literal -21, so it does not follow a change of step or order.
        foreach (var k in new[] { Seasoning.Salt, Seasoning.Pepper, Seasoning.Chili })
        {
            s.Add(KitchenMeshes.Shaker(k), new Vector3(sx, top, 2));
            sx += 3;
        }
        s.Add(KitchenMeshes.SprinklePuff(), new Vector3(-21, top + 7, 2));
        s.Add(KitchenMeshes.LemonHalf(), new Vector3(-24, top + 1.1f, -2));
        s.Add(StallMeshes.GasBottle(), new Vector3(24, 0, -9));
        return s;
    }
}
